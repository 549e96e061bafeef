/*
 * Turns WAV bytes into a mono AudioClip and writes a clip back as 16-bit mono PCM. Read looks up
 * the "fmt " and "data" chunks through Chunk, checks the format, then has Sample scale each value
 * to about -1 to 1 and averages the channels. Chunk skips the twelve header bytes unchecked, so
 * call Matches first.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Falkwyn.Engine;

/// <summary>The WAV container around uncompressed samples.</summary>
internal static class Wav
{
    private const int Integer = 1;
    private const int Float = 3;
    private const int Extensible = 0xFFFE;

    public static bool Matches(ReadOnlySpan<byte> bytes) =>
        bytes.Length >= 12 && bytes.StartsWith("RIFF"u8) && bytes[8..].StartsWith("WAVE"u8);

    public static AudioClip Read(ReadOnlySpan<byte> bytes)
    {
        var format = Chunk(bytes, "fmt "u8);
        if (format.Length < 16)
        {
            throw new InvalidDataException("The WAV file has no format.");
        }

        int encoding = ReadUInt16LittleEndian(format);
        // An extensible header keeps the real encoding in the first two bytes of its sub-format,
        // at offset 24, hence the minimum of 26 bytes.
        if (encoding == Extensible && format.Length >= 26)
        {
            encoding = ReadUInt16LittleEndian(format[24..]);
        }

        int channels = ReadUInt16LittleEndian(format[2..]);
        var rate = ReadInt32LittleEndian(format[4..]);
        int bits = ReadUInt16LittleEndian(format[14..]);
        if (channels == 0 || rate <= 0 || (encoding, bits) is not ((Integer, 8 or 16 or 24 or 32) or (Float, 32)))
        {
            throw new InvalidDataException($"The WAV file's format is not supported (encoding {encoding}, {bits} bits).");
        }

        var data = Chunk(bytes, "data"u8);
        var width = bits / 8;
        // Integer division drops an incomplete last frame: 10 bytes of 16-bit stereo give 10 / 4 =
        // 2 samples.
        var samples = new float[data.Length / (width * channels)];
        for (var i = 0; i < samples.Length * channels; i++)
        {
            samples[i / channels] += Sample(data.Slice(i * width, width), encoding) / channels;
        }

        return new AudioClip(samples, rate);
    }

    public static byte[] Write(AudioClip clip)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        var size = clip.Samples.Length * 2;
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 4 for "WAVE", 24 for the format chunk
        // and 8 for the data header make 36.
        writer.Write(36 + size);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)Integer);
        writer.Write((short)1);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(size);
        foreach (var sample in clip.Samples)
        {
            // Without the clamp, a sample beyond 1 would overflow a short.
            writer.Write((short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
        }

        return stream.ToArray();
    }

    /// <summary>
    /// Eight-bit samples are unsigned with silence at 128, so 192 gives 0.5. A float that is not
    /// finite becomes silence.
    /// </summary>
    private static float Sample(ReadOnlySpan<byte> bytes, int encoding) => bytes.Length switch
    {
        4 when encoding == Float => ReadSingleLittleEndian(bytes) is var value && float.IsFinite(value) ? value : 0,
        1 => (bytes[0] - 128) / 128f,
        // The top sixteen bits are all that can be heard.
        _ => ReadInt16LittleEndian(bytes[^2..]) / 32768f,
    };

    private static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> id)
    {
        var rest = file[12..];
        while (rest.Length >= 8)
        {
            // A streamed or cut-off file claims more than it holds.
            var size = (int)Math.Min(ReadUInt32LittleEndian(rest[4..]), rest.Length - 8);
            if (rest.StartsWith(id))
            {
                return rest.Slice(8, size);
            }

            // Chunks are padded to even length: a size of 5 advances 14 bytes. The minimum covers
            // a missing last pad byte.
            rest = rest[Math.Min(8 + size + size % 2, rest.Length)..];
        }

        return [];
    }
}
