namespace Falkwyn.Engine;

/// <summary>Draws what is on the screen now into a new texture, which the caller owns.</summary>
public static class Capture
{
    /// <param name="scale">Texture pixels to a pixel of the display.</param>
    /// <param name="display">The phone's screen by default.</param>
    public static Texture Screen(float scale = 1, Display? display = null)
    {
        display ??= Display.Phone;
        var (width, height) = Whole(display.Size * scale);
        // A capture at the frames' own scale, as of a screen about to open, rasterises what they will draw: that is kept.
        var isAsFrames = Renderer.FrameScale is { } frames && MathF.Abs(frames - (width / display.Width)) < frames / 100;
        return Texture.Paint(width, height, canvas =>
        {
            void Draw()
            {
                canvas.Scale(width / display.Width, height / display.Height);
                World.Use<Renderer>().Draw(display, canvas);
            }

            if (isAsFrames)
            {
                Draw();
            }
            else
            {
                RasterCache.Shared.Once(Draw);
            }
        });
    }

    /// <summary>
    /// As <see cref="Screen"/>, with no more pixels than the frames are drawn with, for a picture that is only shown in their place:
    /// it takes the art that they keep at their size rather than rasterising it again at another.
    /// </summary>
    /// <param name="scale">Texture pixels to a pixel of the display, at most.</param>
    public static Texture ScreenAsShown(float scale = 1) => Screen(MathF.Min(scale, Renderer.FrameScale ?? scale));

    /// <summary>A node's rectangle, upright, with only its subtree in it, whatever fades, clips or covers it from outside.</summary>
    /// <param name="scale">Texture pixels to a pixel of the display.</param>
    /// <param name="part">In the node's local space; its whole rectangle by default.</param>
    public static Texture Subtree(Node node, float scale = 1, Rect? part = null)
    {
        var rect = part ?? node.LocalRect;
        var (width, height) = Whole(rect.Size * Vector2.Abs(node.WorldScale) * scale);
        return Texture.Paint(width, height, canvas =>
        {
            if (Matrix3x2.Invert(node.LocalToWorld, out var toLocal))
            {
                var toOutput = Matrix3x2.CreateTranslation(-rect.X, -rect.Max.Y)
                    * Matrix3x2.CreateScale(width / rect.Width, -height / rect.Height);
                World.Use<Renderer>().Draw(node, canvas, toLocal * toOutput);
            }
        });
    }

    private static (int Width, int Height) Whole(Vector2 size) =>
        (Math.Max(1, (int)MathF.Round(size.X)), Math.Max(1, (int)MathF.Round(size.Y)));
}
