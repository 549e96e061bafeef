using SkiaSharp;

namespace Falkwyn.Engine;

/// <summary>
/// White that fades out over <see cref="Length"/> at the ends of its node where a scroller has more to show. Under a soft
/// <see cref="Mask"/>, it fades a scroller's content into its edges, in place of a line cut in half.
/// </summary>
public sealed class EdgeFade(ScrollView scroller) : Graphic
{
    // Less than this far from an end counts as at it.
    private const float Slack = 0.5f;

    public float Length { get; set => Change(ref field, value); } = 32;

    private bool FadesStart { get; set => Change(ref field, value); }

    private bool FadesEnd { get; set => Change(ref field, value); }

    private int Axis => scroller.Vertical ? 1 : 0;

    protected override void OnLateUpdate()
    {
        var (offset, most) = (scroller.Offset[Axis], scroller.MaxOffset[Axis]);
        (FadesStart, FadesEnd) = (offset > Slack, offset < most - Slack);
    }

    protected internal override void Draw(in DrawContext context)
    {
        var bounds = context.Bounds;
        if (!FadesStart && !FadesEnd)
        {
            context.Canvas.DrawRect(bounds, context.Paint(Color));
            return;
        }

        var (solid, clear) = (Color.ToSkia(), Color.WithAlpha(0).ToSkia());
        var extent = Axis == 1 ? bounds.Height : bounds.Width;
        var part = extent > 0 ? Math.Clamp(Length / extent, 0, 0.5f) : 0;
        using var ramp = SKShader.CreateLinearGradient(
            SKPoint.Empty,
            Axis == 1 ? new SKPoint(0, bounds.Height) : new SKPoint(bounds.Width, 0),
            [FadesStart ? clear : solid, solid, solid, FadesEnd ? clear : solid],
            [0, part, 1 - part, 1],
            SKShaderTileMode.Clamp);
        var paint = context.Paint(Color.White);
        paint.Shader = ramp;
        context.Canvas.DrawRect(bounds, paint);
        paint.Shader = null;
    }
}
