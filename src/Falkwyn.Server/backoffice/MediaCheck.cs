using System.Globalization;
using NLayer;
using SkiaSharp;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Falkwyn.Server;

/// <summary>Reads a picture, sound or video far enough to know that a phone can show or play it. Each check gives why not, or null.</summary>
internal static class MediaCheck
{
    /// <summary>The most pixels that a phone decodes in one picture; it shows nothing of a larger one.</summary>
    public const long MaxPixels = 8192L * 8192;

    /// <summary>What the file's first bytes say it is, as its extension and its kind ("wav", "a WAV sound"); null when they say nothing known.</summary>
    public static (string Extension, string Kind)? Sniff(byte[] bytes)
    {
        ReadOnlySpan<byte> head = bytes;
        string text = System.Text.Encoding.UTF8.GetString(head[..Math.Min(head.Length, 1024)]);
        return head switch
        {
            [0x89, (byte)'P', (byte)'N', (byte)'G', ..] => ("png", "a PNG picture"),
            [0xFF, 0xD8, 0xFF, ..] => ("jpg", "a JPEG picture"),
            [(byte)'R', (byte)'I', (byte)'F', (byte)'F', _, _, _, _, (byte)'W', (byte)'A', (byte)'V', (byte)'E', ..] => ("wav", "a WAV sound"),
            [(byte)'I', (byte)'D', (byte)'3', ..] => ("mp3", "an MP3 sound"),
            [0xFF, var sync, ..] when (sync & 0xE0) == 0xE0 => ("mp3", "an MP3 sound"),
            [_, _, _, _, (byte)'f', (byte)'t', (byte)'y', (byte)'p', ..] => ("mp4", "an MP4 video"),
            _ when text.TrimStart('\uFEFF', ' ', '\t', '\r', '\n').StartsWith('<') && text.Contains("<svg", StringComparison.Ordinal) => ("svg", "an SVG drawing"),
            _ => null,
        };
    }

    /// <summary>That the file is of another known kind than its extension says, and which; null when it is not.</summary>
    public static string? Misnamed(byte[] bytes, string extension) => Sniff(bytes) is var (real, kind) && real != extension.TrimStart('.').ToLowerInvariant()
        ? $"is not {Describe(extension)} but {kind}: give it the extension of its kind, .{real}"
        : null;

    private static string Describe(string extension) => extension.TrimStart('.').ToLowerInvariant() switch
    {
        "png" => "a PNG picture",
        "jpg" => "a JPEG picture",
        "svg" => "an SVG drawing",
        "wav" => "a WAV sound",
        "mp3" => "an MP3 sound",
        _ => "an MP4 video",
    };

    public static string? Picture(byte[] bytes, SKEncodedImageFormat format, string name)
    {
        using var codec = SKCodec.Create(new MemoryStream(bytes));
        if (codec is null)
        {
            return $"is not a {name} picture: its bytes are not a picture at all";
        }

        if (codec.EncodedFormat != format)
        {
            return $"is not a {name} picture but a {codec.EncodedFormat.ToString().ToUpperInvariant()} one: give it the extension of its kind";
        }

        // The header tells the size, which a file of a few bytes may put at anything: judge it before decoding a pixel.
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if ((long)width * height is <= 0 or > MaxPixels)
        {
            return string.Create(
                CultureInfo.InvariantCulture,
                $"is a {name} picture of {width} x {height} pixels, more than a phone decodes: at most {MaxPixels:N0} pixels, such as 8192 x 8192");
        }

        using var bitmap = SKBitmap.Decode(codec);
        return bitmap is null ? $"is a {name} picture that cannot be decoded: it may be cut off" : null;
    }

    /// <summary>
    /// A marble maze's map is a pixel a cell, and the phone plays it only with a ball (opaque blue) and an exit (opaque green) on it;
    /// otherwise it plays a maze of its own in place of the organiser's. It is judged as the phone plays it.
    /// </summary>
    public static string? Maze(byte[] bytes)
    {
        using var codec = SKCodec.Create(new MemoryStream(bytes));
        if (codec is null)
        {
            return "cannot be read as a maze: it is not a picture that decodes";
        }

        var (width, height) = (codec.Info.Width, codec.Info.Height);

        // The rule reads the cells only once the header's size does, so a map too large is never decoded.
        SKColor[]? pixels = null;
        MazeFault fault;
        try
        {
            fault = MazeMap.Judge(width, height, (x, y) =>
            {
                pixels ??= Decoded(codec) ?? throw new InvalidDataException();
                SKColor pixel = pixels[(y * width) + x];
                return new MazeColour(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
            });
        }
        catch (InvalidDataException)
        {
            return "cannot be read as a maze: it is not a picture that decodes";
        }

        return fault switch
        {
            MazeFault.TooLarge => string.Create(
                CultureInfo.InvariantCulture,
                $"is a maze of {width} x {height} cells, and a maze has at most {MazeMap.MaxSide} a side: draw it a pixel a cell"),
            MazeFault.NoBallNorExit => $"is a maze with neither a ball (a pixel of opaque blue, {Hex(MazeMap.Ball)}) nor an exit (opaque green, {Hex(MazeMap.Exit)})",
            MazeFault.NoBall => $"is a maze without a ball: give it a pixel of opaque blue, {Hex(MazeMap.Ball)}",
            MazeFault.NoExit => $"is a maze without an exit: give it a pixel of opaque green, {Hex(MazeMap.Exit)}",
            MazeFault.Stranded => "is a maze whose ball can reach no exit: walls (transparent pixels) and traps (red) close every way from the blue "
                + $"pixel to a green one, from cell to cell by their sides. A trap is crossed only once a piece ({Hex(MazeMap.Obstacle)}) has "
                + "filled it, one piece for each trap, and a piece fills the first trap that it rolls to; open a way of floor (opaque "
                + "black) between them, or give each trap on the way a piece that can roll to it",
            MazeFault.TooManyToTell => "is a maze of so many traps and pieces that publish cannot tell whether a team can roll the ball out of "
                + "it: give it fewer traps, or pieces that have fewer traps within their reach",
            _ => null,
        };
    }

    private static SKColor[]? Decoded(SKCodec codec)
    {
        using var decoded = SKBitmap.Decode(codec, codec.Info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Unpremul));
        return decoded?.Pixels;
    }

    private static string Hex(MazeColour colour) => $"{colour.R:X2}{colour.G:X2}{colour.B:X2}";

    /// <summary>The phones play uncompressed WAV: whole numbers of 8 to 32 bits, or 32-bit floating point.</summary>
    public static string? Wav(byte[] bytes)
    {
        if (bytes.Length < 12 || !bytes.AsSpan().StartsWith("RIFF"u8) || !bytes.AsSpan(8).StartsWith("WAVE"u8))
        {
            return "is not a WAV sound: it does not begin as one";
        }

        ReadOnlySpan<byte> format = [];
        bool sounds = false;
        for (int at = 12; at + 8 <= bytes.Length;)
        {
            ReadOnlySpan<byte> chunk = bytes.AsSpan(at);
            long size = ReadUInt32LittleEndian(chunk[4..]);
            if (chunk.StartsWith("fmt "u8))
            {
                format = chunk.Slice(8, (int)Math.Min(size, chunk.Length - 8));
            }

            sounds |= chunk.StartsWith("data"u8) && size > 0 && chunk.Length > 8;
            at = (int)Math.Min(at + 8 + size + (size % 2), bytes.Length);
        }

        if (format.Length < 16)
        {
            return "is not a WAV sound that can be played: it has no format";
        }

        int encoding = ReadUInt16LittleEndian(format) == 0xFFFE && format.Length >= 26 ? ReadUInt16LittleEndian(format[24..]) : ReadUInt16LittleEndian(format);
        int channels = ReadUInt16LittleEndian(format[2..]);
        int bits = ReadUInt16LittleEndian(format[14..]);
        bool plain = channels > 0 && ReadInt32LittleEndian(format[4..]) > 0 && (encoding, bits) is (1, 8 or 16 or 24 or 32) or (3, 32);
        return !plain ? $"is a WAV sound of a kind the phones cannot play (encoding {encoding}, {bits} bits): save it as 16-bit PCM"
            : !sounds ? "is a WAV file that holds no sound"
            : null;
    }

    public static string? Mp3(byte[] bytes)
    {
        try
        {
            using var file = new MpegFile(new MemoryStream(bytes));
            return file.ReadSamples(new float[4096], 0, 4096) > 0 ? null : "is not an MP3 sound: no sound can be decoded from it";
        }
        catch (Exception error) when (error is InvalidDataException or IOException or ArgumentException or IndexOutOfRangeException or NotSupportedException)
        {
            return $"is not an MP3 sound that can be decoded ({error.Message})";
        }
    }

    /// <summary>An MP4 video is a row of boxes that fill the file, the first its file type, one of them its movie header.</summary>
    public static string? Mp4(byte[] bytes)
    {
        bool typed = bytes.Length >= 8 && bytes.AsSpan(4).StartsWith("ftyp"u8);
        bool movie = false;
        long at = 0;
        while (typed && at + 8 <= bytes.Length)
        {
            ReadOnlySpan<byte> box = bytes.AsSpan((int)at);
            long size = ReadUInt32BigEndian(box) switch
            {
                0 => bytes.Length - at,
                1 => box.Length >= 16 ? (long)Math.Min(ReadUInt64BigEndian(box[8..]), long.MaxValue) : 0,
                var whole => whole,
            };
            movie |= box[4..].StartsWith("moov"u8);
            if (size < 8 || at + size > bytes.Length)
            {
                return "is an MP4 video that is cut off or damaged";
            }

            at += size;
        }

        return !typed ? "is not an MP4 video: it does not begin as one"
            : !movie ? "is an MP4 video without its movie header: it may be cut off"
            : null;
    }
}
