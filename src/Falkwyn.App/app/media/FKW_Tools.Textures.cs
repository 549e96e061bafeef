using System.Runtime.CompilerServices;

namespace FKW.Common.Util;

public static partial class FKW_Tools
{
    /// <summary>A new texture, turned by a quarter.</summary>
    public static Texture Rotate(Texture texture, bool clockwise) => Generate(
        texture.Height,
        texture.Width,
        [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
            clockwise ? texture.GetPixel32(texture.Width - 1 - y, x) : texture.GetPixel32(y, texture.Height - 1 - x));

    /// <summary>Turns by whole quarters, anticlockwise for a positive angle. Less than a quarter gives the texture itself.</summary>
    public static Texture Orientate(Texture texture, int angle)
    {
        for (var turns = Math.Abs(angle / 90); turns > 0; turns--)
        {
            texture = Rotate(texture, clockwise: angle < 0);
        }

        return texture;
    }

    /// <summary>The part of a picture, stretched over a turned image, that lies under a mask; turned as the image is.</summary>
    public static Texture? GetTextureIntersection(Image rawImage, Texture texture, Node mask)
    {
        Texture? result = null;
        ErrorGuard.Run("Error cropping texture", () =>
        {
            var view = rawImage.Node;
            var corners = mask.WorldCorners();
            var angle = MathEx.Repeat(view.LocalRotation, 360);
            view.LocalRotation = 0;
            var from = (view.ToLocal(corners[0]) + view.Size / 2) * texture.Size / view.Size;
            var to = (view.ToLocal(corners[2]) + view.Size / 2) * texture.Size / view.Size;
            view.LocalRotation = angle;

            var (left, bottom, size) = ((int)from.X, (int)from.Y, Vector2.Abs(to - from));
            var cut = Generate((int)size.X, (int)size.Y, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
                left + x < texture.Width && bottom + y < texture.Height ? texture.GetPixel32(left + x, bottom + y) : default);
            result = Orientate(cut, (int)angle);
        });
        return result;
    }

    /// <summary>Fills the target size, cutting what is too long equally from both ends.</summary>
    public static Texture ResampleAndCrop(Texture texture, int targetWidth, int targetHeight)
    {
        var aspect = (float)targetWidth / targetHeight;
        var tooWide = (float)texture.Width / texture.Height > aspect;
        var factor = tooWide ? (float)targetHeight / texture.Height : (float)targetWidth / texture.Width;
        var offset = tooWide
            ? new Vector2((int)((texture.Width - texture.Height * aspect) / 2), 0)
            : new Vector2(0, (int)((texture.Height - texture.Width / aspect) / 2));
        return Generate(
            targetWidth,
            targetHeight,
            [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => SampleBilinear(texture, offset + new Vector2(x, y) / factor));
    }

    /// <summary>Moves four corners round by the whole quarters of an angle.</summary>
    public static Vector2[] GetRotatedCorners(Vector2[] corners, int angle) =>
        [.. Enumerable.Range(0, 4).Select(corner => corners[(corner + 4 - angle / 90 % 4) % 4])];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color SampleBilinear(Texture texture, Vector2 point)
    {
        var (x, y) = ((int)point.X, (int)point.Y);
        var lower = Color.Lerp(texture.GetPixel(x, y), texture.GetPixel(x + 1, y), point.X - x);
        var upper = Color.Lerp(texture.GetPixel(x, y + 1), texture.GetPixel(x + 1, y + 1), point.X - x);
        return Color.Lerp(lower, upper, point.Y - y);
    }

    // Compiled for speed at once: it runs once for a picture, too briefly for the runtime to speed it up by itself.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Texture Generate(int width, int height, Func<int, int, Color32> pixelAt)
    {
        var texture = new Texture(width, height);
        var pixels = texture.Pixels;
        for (var i = 0; i < pixels.Length; i++)
        {
            pixels[i] = pixelAt(i % width, i / width);
        }

        return texture;
    }
}
