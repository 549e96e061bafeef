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

    private readonly Stream _file;
    private readonly int _channels;
    private readonly int _bytes;
    private readonly byte _kind;
    private Color32[] _palette = [];

    private PngRows(Stream file, int width, int height, byte kind, int channels, int bytes) =>
        (_file, Width, Height, _kind, _channels, _bytes) = (file, width, height, kind, channels, bytes);

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// A reader for the file, which it reads on from where it stands, or null when it is not a PNG of the usual kind. The file is
    /// read a piece at a time, and the caller closes it.
    /// </summary>
    public static PngRows? Open(Stream file)
    {
        // The header chunk comes first: length, "IHDR", width, height, depth, kind, compression, filter, interlace; then its CRC.
        var header = new byte[33];
        if (file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length
            || !header.AsSpan(0, 8).SequenceEqual(Signature) || !header.AsSpan(12, 4).SequenceEqual("IHDR"u8))
        {
            return null;
        }

        var (width, height) = (BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(20)));
        var (depth, kind, interlaced) = (header[24], header[25], header[28]);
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
            using var pixels = new ZLibStream(new ImageData(this), CompressionMode.Decompress);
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

    // The palette and its alpha, which come before the pixels.
    private void Take(ReadOnlySpan<byte> type, byte[] body)
    {
        if (type.SequenceEqual("PLTE"u8))
        {
            _palette = new Color32[body.Length / 3];
            for (var i = 0; i < _palette.Length; i++)
            {
                _palette[i] = new Color32(body[i * 3], body[(i * 3) + 1], body[(i * 3) + 2]);
            }
        }
        else if (type.SequenceEqual("tRNS"u8))
        {
            // Grey or colour that names one colour transparent is rare enough to be left to the whole decoder.
            if (_kind != 3)
            {
                throw new InvalidDataException("The transparent colour is not read row by row.");
            }

            for (var i = 0; i < Math.Min(body.Length, _palette.Length); i++)
            {
                _palette[i] = _palette[i] with { A = body[i] };
            }
        }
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

    /// <summary>The IDAT chunks of the file as one stream, read as the pixels need them; the chunks on the way are taken in.</summary>
    private sealed class ImageData(PngRows png) : Stream
    {
        // The largest chunk a file may declare; other chunks than the pixels' are small, and are read whole.
        private const int MostSmallChunk = 1 << 20;

        private readonly byte[] _head = new byte[8];
        private long _left;
        private bool _ended;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            while (_left == 0 && !_ended)
            {
                NextChunk();
            }

            if (_ended || buffer.IsEmpty)
            {
                return 0;
            }

            var read = png._file.Read(buffer[..(int)Math.Min(buffer.Length, _left)]);
            if (read == 0)
            {
                throw new EndOfStreamException("The PNG file ends inside its pixels.");
            }

            _left -= read;
            if (_left == 0)
            {
                Skip(4);
            }

            return read;
        }

        public override void Flush() { }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        // Reads a chunk's length and type; the pixels' chunks are then read as asked for, the others whole, with their CRC.
        private void NextChunk()
        {
            png._file.ReadExactly(_head);
            var length = BinaryPrimitives.ReadInt32BigEndian(_head);
            var type = _head.AsSpan(4, 4);
            if (length < 0)
            {
                throw new InvalidDataException("A PNG chunk claims a negative length.");
            }

            if (type.SequenceEqual("IEND"u8))
            {
                _ended = true;
            }
            else if (type.SequenceEqual("IDAT"u8))
            {
                _left = length;
                if (length == 0)
                {
                    Skip(4);
                }
            }
            else if (length > MostSmallChunk)
            {
                Skip(length + 4L);
            }
            else
            {
                var body = new byte[length];
                png._file.ReadExactly(body);
                Skip(4);
                png.Take(type, body);
            }
        }

        private void Skip(long count)
        {
            var scrap = new byte[(int)Math.Min(count, 1 << 16)];
            for (var left = count; left > 0;)
            {
                var read = png._file.Read(scrap, 0, (int)Math.Min(left, scrap.Length));
                left -= read > 0 ? read : throw new EndOfStreamException("The PNG file ends inside a chunk.");
            }
        }
    }
}
