using SkiaSharp;

namespace Falkwyn.Engine;

/// <summary>A stroke with round ends through points of its node's local space. It takes no hits.</summary>
public sealed class Polyline : Graphic
{
    public Polyline() => TakesHits = false;

    /// <summary>Assign it again after changing the list.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get;
        set
        {
            field = [.. value];
            Node?.Repaint();
        }
    } = [];

    public float Thickness { get; set => Change(ref field, value); } = 4;

    public bool Closed { get; set => Change(ref field, value); }

    /// <summary>The length of each dash and of each gap; 0 for a solid line.</summary>
    public float Dash { get; set => Change(ref field, value); }

    protected internal override bool StaysInBounds => false;

    protected internal override void Draw(in DrawContext context)
    {
        var rect = Node.LocalRect;
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. Points.Select(point => new SKPoint(point.X - rect.X, rect.Max.Y - point.Y))], Closed);
        using var path = builder.Detach();
        using var dashes = Dash > 0 ? SKPathEffect.CreateDash([Dash, Dash], 0) : null;
        var paint = context.Paint(Color);
        (paint.IsStroke, paint.StrokeWidth, paint.PathEffect) = (true, Thickness, dashes);
        (paint.StrokeCap, paint.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
        context.Canvas.DrawPath(path, paint);
    }
}
