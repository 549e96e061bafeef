using SkiaSharp;

namespace Falkwyn.Engine;

/// <summary>Draws node trees on Skia, in sibling order.</summary>
internal sealed class Renderer : WorldSystem
{
    private readonly SKPaint _paint = new();

    public void Draw(Display display, SKCanvas target)
    {
        var saved = target.Save();
        target.ClipRect(new SKRect(0, 0, display.Width, display.Height));
        target.DrawColor(display.Background.ToSkia());
        var outer = target.TotalMatrix;
        var worldToOutput = new Matrix3x2(1, 0, 0, -1, 0, display.Height)
            * new Matrix3x2(outer.ScaleX, outer.SkewY, outer.SkewX, outer.ScaleY, outer.TransX, outer.TransY);
        for (var i = 0; i < display.Canvases.Count; i++)
        {
            Draw(display.Canvases[i].Node, target, worldToOutput, 1);
        }

        target.RestoreToCount(saved);
    }

    public override void Dispose()
    {
        _paint.Dispose();
        base.Dispose();
    }

    private void Draw(Node node, SKCanvas target, in Matrix3x2 worldToOutput, float opacity)
    {
        opacity *= node.OwnOpacity;
        if (!node.ActiveSelf || node.IsDoomed || opacity <= 0)
        {
            return;
        }

        if (node.Graphics.Length > 0)
        {
            var rect = node.LocalRect;
            var m = new Matrix3x2(1, 0, 0, -1, rect.X, rect.Y + rect.Height) * node.LocalToWorld * worldToOutput;
            target.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
            var context = new DrawContext(target, _paint, rect.Size, opacity, MathF.Sqrt(MathF.Abs(m.GetDeterminant())));
            foreach (var graphic in node.Graphics)
            {
                Draw(graphic, context);
            }
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            Draw(node.Children[i], target, worldToOutput, opacity);
        }
    }

    private static void Draw(Graphic graphic, in DrawContext context)
    {
        try
        {
            if (graphic.IsActiveAndEnabled)
            {
                graphic.Draw(context);
            }
        }
        catch (Exception error)
        {
            Log.Exception(error, graphic);
        }
    }
}
