using System.Buffers.Binary;
using System.IO.Compression;

namespace Falkwyn.Engine;

/// <summary>
/// Reads a PNG file a row at a time, top row first, so that a huge picture can be shrunk while it is read. It knows the usual
/// files: 8 or 16 bits a sample, not interlaced, in grey, colour or a palette, with or without alpha. Any other gives null at once.
/// </summary>
internal sealed class PngRows
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    private readonly byte[] _file;
    private readonly int _channels;
    private readonly int _bytes;
    private readonly byte _kind;
    private Color32[] _palette = [];

    private PngRows(byte[] file, int width, int height, byte kind, int channels, int bytes) =>
        (_file, Width, Height, _kind, _channels, _bytes) = (file, width, height, kind, channels, bytes);

    public int Width { get; }

    public int Height { get; }

    /// <summary>A reader for the file, or null when it is not a PNG of the usual kind.</summary>
    public static PngRows? Open(byte[] file)
    {
        // The header chunk comes first: length, "IHDR", width, height, depth, kind, compression, filter, interlace.
        if (file.Length < 33 || !file.AsSpan(0, 8).SequenceEqual(Signature) || !file.AsSpan(12, 4).SequenceEqual("IHDR"u8))
        {
            return null;
        }

        var (width, height) = (BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(20)));
        var (depth, kind, interlaced) = (file[24], file[25], file[28]);
        int? channels = kind switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => null };
        return width <= 0 || height <= 0 || depth is not (8 or 16) || (depth == 16 && kind == 3) || interlaced != 0 || channels is null
            ? null
            : new PngRows(file, width, height, kind, channels.Value, depth / 8);
    }

    /// <summary>Hands each row to <paramref name="take"/> in turn; false when the file is damaged or ends early.</summary>
    public bool Read(Action<Color32[]> take)
    {
        try
        {
            using var pixels = new ZLibStream(new MemoryStream(ImageData()), CompressionMode.Decompress);
            var stride = Width * _channels * _bytes;
            var (line, above) = (new byte[stride + 1], new byte[stride + 1]);
            var row = new Color32[Width];
            for (var y = 0; y < Height; y++)
            {
                pixels.ReadExactly(line);
                Unfilter(line, above);
                Colour(line, row);
                take(row);
                (line, above) = (above, line);
            }

            return true;
        }
        catch (Exception error) when (error is InvalidDataException or EndOfStreamException or ArgumentException or IndexOutOfRangeException)
        {
            return false;
        }
    }

    // The IDAT chunks joined, and the palette and its alpha on the way.
    private byte[] ImageData()
    {
        using var data = new MemoryStream();
        byte[] alphas = [];
        for (var at = 8; at + 12 <= _file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(_file.AsSpan(at));
            var type = _file.AsSpan(at + 4, 4);
            var body = _file.AsSpan(at + 8, length);
            if (type.SequenceEqual("IDAT"u8))
            {
                data.Write(body);
            }
            else if (type.SequenceEqual("PLTE"u8))
            {
                _palette = new Color32[length / 3];
                for (var i = 0; i < _palette.Length; i++)
                {
                    _palette[i] = new Color32(body[i * 3], body[(i * 3) + 1], body[(i * 3) + 2]);
                }
            }
            else if (type.SequenceEqual("tRNS"u8))
            {
                // Grey or colour that names one colour transparent is rare enough to be left to the whole decoder.
                alphas = _kind == 3 ? body.ToArray() : throw new InvalidDataException("The transparent colour is not read row by row.");
            }
            else if (type.SequenceEqual("IEND"u8))
            {
                break;
            }

            at += length + 12;
        }

        for (var i = 0; i < Math.Min(alphas.Length, _palette.Length); i++)
        {
            _palette[i] = _palette[i] with { A = alphas[i] };
        }

        return data.ToArray();
    }

    // Byte 0 names the filter; each byte is predicted from the same byte of the pixel to its left (a), above (b) and above-left (c).
    private void Unfilter(byte[] line, byte[] above)
    {
        var (filter, pixel) = (line[0], _channels * _bytes);
        for (var i = 1; i < line.Length; i++)
        {
            int a = i > pixel ? line[i - pixel] : 0, b = above[i], c = i > pixel ? above[i - pixel] : 0;
            line[i] += filter switch
            {
                0 => 0,
                1 => (byte)a,
                2 => (byte)b,
                3 => (byte)((a + b) / 2),
                4 => Paeth(a, b, c),
                _ => throw new InvalidDataException($"PNG filter {filter} is unknown."),
            };
        }
    }

    private static byte Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var (pa, pb, pc) = (Math.Abs(p - a), Math.Abs(p - b), Math.Abs(p - c));
        return (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c);
    }

    private void Colour(byte[] line, Color32[] row)
    {
        for (var x = 0; x < row.Length; x++)
        {
            var i = 1 + (x * _channels * _bytes);
            byte Sample(int n) => _bytes == 1 ? line[i + n] : (byte)((((line[i + (n * 2)] << 8) | line[i + (n * 2) + 1]) + 128) / 257);
            row[x] = _kind switch
            {
                0 => new Color32(Sample(0), Sample(0), Sample(0)),
                2 => new Color32(Sample(0), Sample(1), Sample(2)),
                3 => _palette[line[i]],
                4 => new Color32(Sample(0), Sample(0), Sample(0), Sample(1)),
                _ => new Color32(Sample(0), Sample(1), Sample(2), Sample(3)),
            };
        }
    }
}
