using System.Runtime.InteropServices;
using SkiaSharp;

namespace Falkwyn.Engine;

/// <summary>Turns PNG and JPEG files into textures and back.</summary>
internal static class PictureCodec
{
    // A file of a few bytes can claim any size.
    private const long MaxPixels = 8192 * 8192;

    public static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    public static Texture? Decode(ReadOnlySpan<byte> file) => Decode(file, 0, 0);

    /// <summary>
    /// Decodes the picture shrunk by the largest whole factor that still covers <paramref name="width"/> x <paramref name="height"/>,
    /// a row at a time, so that a huge picture never lies whole in memory; 0 x 0 keeps its size.
    /// </summary>
    public static Texture? Decode(ReadOnlySpan<byte> file, int width, int height)
    {
        if (file.IsEmpty)
        {
            return null;
        }

        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        return Decode(codec, data.AsStream, width, height);
    }

    /// <summary>As <see cref="Decode(ReadOnlySpan{byte}, int, int)"/>, reading the file a piece at a time: not even the file is held whole.</summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static Texture? Decode(string file, int width, int height)
    {
        using var codec = SKCodec.Create(File.OpenRead(file));
        return Decode(codec, () => File.OpenRead(file), width, height);
    }

    private static Texture? Decode(SKCodec? codec, Func<Stream> open, int width, int height)
    {
        if (codec is null || (long)codec.Info.Width * codec.Info.Height is <= 0 or > MaxPixels)
        {
            return null;
        }

        var (across, down) = (codec.Info.Width, codec.Info.Height);
        var factor = width <= 0 || height <= 0 ? 1 : Math.Max(1, Math.Min(across / width, down / height));
        return factor == 1 ? Whole(codec, codec.Info.Size) : Shrunk(codec, open, factor);
    }

    // The picture is decoded into Skia's memory, as Skia draws it. An opaque one, as a photo is, stays there until someone reads
    // its pixels, which read back exactly: no array of ours is made for it, so decoding many photos on other cores does not make
    // the collector stop the frame's thread for the large arrays that they would leave.
    private static unsafe Texture? Whole(SKCodec codec, SKSizeI size)
    {
        var decoded = new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(decoded.WithAlphaType(SKAlphaType.Opaque));
        if (codec.GetPixels(decoded, bitmap.GetPixels()) != SKCodecResult.Success)
        {
            return null;
        }

        if (Texture.IsOpaque(MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan())))
        {
            bitmap.SetImmutable();
            return Texture.OfOpaque(SKImage.FromBitmap(bitmap));
        }

        var texture = new Texture(size.Width, size.Height);
        fixed (Color32* pixels = texture.Pixels)
        {
            using var source = new SKPixmap(decoded, bitmap.GetPixels());
            source.ReadPixels(Layout(texture.Width, texture.Height), (nint)pixels, texture.Width * 4);
        }

        Texture.FlipRows(texture.Pixels, texture.Width);
        return texture;
    }

    // A JPEG is decoded at an eighth, a quarter or a half by the decoder itself. Any other picture that can be read a row at a time
    // is shrunk as it is read; the rest are decoded whole and then shrunk.
    private static Texture? Shrunk(SKCodec codec, Func<Stream> open, int factor)
    {
        var size = codec.Info.Size;
        var scaled = codec.GetScaledDimensions(1f / factor);
        var (width, height) = (BoxShrink.Blocks(size.Width, factor), BoxShrink.Blocks(size.Height, factor));
        if (scaled.Width < size.Width && scaled.Width >= width && scaled.Height >= height && Whole(codec, scaled) is { } decoded)
        {
            return decoded;
        }

        if (codec.StartScanlineDecode(Layout(size.Width, size.Height)) == SKCodecResult.Success)
        {
            return Rows(codec, factor);
        }

        // Skia hands out no rows of a PNG, so the usual kinds are read by our own reader.
        if (codec.EncodedFormat == SKEncodedImageFormat.Png && ShrunkPng(open, size, factor) is { } png)
        {
            return png;
        }

        if (Whole(codec, size) is not { } whole)
        {
            return null;
        }

        var shrunk = Texture.Paint(width, height, canvas =>
        {
            canvas.Scale(1f / factor);
            canvas.DrawImage(whole.Snapshot, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        });
        whole.Destroy();
        return shrunk;
    }

    private static Texture? ShrunkPng(Func<Stream> open, SKSizeI size, int factor)
    {
        using var file = open();
        if (PngRows.Open(file) is not { } rows || rows.Width != size.Width)
        {
            return null;
        }

        var shrink = new BoxShrink(size.Width, size.Height, factor);
        if (rows.Read(shrink.Take))
        {
            return shrink.Texture;
        }

        shrink.Texture.Destroy();
        return null;
    }

    // A damaged or short file gives null rather than a picture with its end made up.
    private static unsafe Texture? Rows(SKCodec codec, int factor)
    {
        var size = codec.Info.Size;
        var shrink = new BoxShrink(size.Width, size.Height, factor, codec.ScanlineOrder == SKCodecScanlineOrder.BottomUp);
        var row = new Color32[size.Width];
        fixed (Color32* pixels = row)
        {
            for (var y = 0; y < size.Height; y++)
            {
                if (codec.GetScanlines((nint)pixels, 1, size.Width * sizeof(Color32)) != 1)
                {
                    shrink.Texture.Destroy();
                    return null;
                }

                shrink.Take(row);
            }
        }

        return shrink.Texture;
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
