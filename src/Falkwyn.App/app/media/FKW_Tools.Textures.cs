using System.Runtime.CompilerServices;

namespace FKW.Common.Util;

public static partial class FKW_Tools
{
    /// <summary>A new texture, turned by a quarter.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Texture Rotate(Texture texture, bool clockwise)
    {
        var (width, height) = (texture.Width, texture.Height);
        var turned = new Texture(height, width);
        ReadOnlySpan<Color32> from = texture.Pixels;
        var to = turned.Pixels;
        for (var y = 0; y < width; y++)
        {
            var row = to.Slice(y * height, height);
            for (var x = 0; x < height; x++)
            {
                row[x] = clockwise ? from[(x * width) + width - 1 - y] : from[((height - 1 - x) * width) + y];
            }
        }

        return turned;
    }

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
            result = Orientate(Cut(texture, left, bottom, (int)size.X, (int)size.Y), (int)angle);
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

    // What lies beyond the right or top edge is transparent; beyond the left or bottom edge, the nearest pixel of the edge.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Texture Cut(Texture texture, int left, int bottom, int width, int height)
    {
        var cut = new Texture(width, height);
        ReadOnlySpan<Color32> from = texture.Pixels;
        var to = cut.Pixels;
        for (var y = 0; y < height && bottom + y < texture.Height; y++)
        {
            var source = from.Slice(Math.Max(0, bottom + y) * texture.Width, texture.Width);
            var row = to.Slice(y * width, width);
            for (var x = 0; x < width && left + x < texture.Width; x++)
            {
                row[x] = source[Math.Max(0, left + x)];
            }
        }

        return cut;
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
