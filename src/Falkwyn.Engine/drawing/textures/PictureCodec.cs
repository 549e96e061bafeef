using SkiaSharp;

namespace Falkwyn.Engine;

/// <summary>Turns PNG and JPEG files into textures and back.</summary>
internal static class PictureCodec
{
    // A file of a few bytes can claim any size.
    private const long MaxPixels = 8192 * 8192;

    public static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    public static unsafe Texture? Decode(ReadOnlySpan<byte> file)
    {
        if (file.IsEmpty)
        {
            return null;
        }

        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height is <= 0 or > MaxPixels)
        {
            return null;
        }

        var texture = new Texture(codec.Info.Width, codec.Info.Height);
        fixed (Color32* pixels = texture.Pixels)
        {
            if (codec.GetPixels(Layout(texture.Width, texture.Height), (nint)pixels) != SKCodecResult.Success)
            {
                return null;
            }
        }

        Texture.FlipRows(texture.Pixels, texture.Width);
        return texture;
    }

    public static unsafe byte[] Encode(Texture texture, Func<SKPixmap, SKData?> encode)
    {
        var rows = texture.GetPixels();
        Texture.FlipRows(rows, texture.Width);
        fixed (Color32* pixels = rows)
        {
            using var pixmap = new SKPixmap(Layout(texture.Width, texture.Height), (nint)pixels);
            using var data = encode(pixmap) ?? throw new InvalidOperationException("The texture cannot be encoded.");
            return data.ToArray();
        }
    }
}
