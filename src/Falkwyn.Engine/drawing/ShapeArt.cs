using SkiaSharp;

namespace Falkwyn.Engine;

/// <summary>
/// Art drawn as shapes in a square of so many units, stretched to its node. Shapes cost nothing for the emptiness around them, so
/// large art that turns or grows in every frame is far cheaper drawn so than as a picture, which would be resampled whole.
/// </summary>
public abstract class ShapeArt(float side) : Graphic
{
    /// <summary>The side of the square in which <see cref="DrawShapes"/> draws.</summary>
    protected float Side => side;

    protected internal sealed override void Draw(in DrawContext context)
    {
        context.Canvas.Scale(context.Size.X / side, context.Size.Y / side);
        DrawShapes(context.Canvas, context);
    }

    /// <summary>Draws in the square's units, from its top left; the context's paints give the colour and the inherited opacity.</summary>
    protected abstract void DrawShapes(SKCanvas canvas, in DrawContext context);
}
