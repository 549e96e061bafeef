using System.Buffers;
using System.Globalization;
using System.Text;
using System.Threading.Channels;

namespace Falkwyn.Engine;

/// <summary>A video's pictures from some time onwards, decoded a few ahead in the background.</summary>
internal sealed class VideoFrames : IDisposable
{
    private const int PerSecond = 30;

    private static readonly string Filter =
        $"fps={PerSecond},scale=iw*sar:ih,scale='min(960,iw)':'min(960,ih)':force_original_aspect_ratio=decrease,vflip";

    private readonly Channel<Frame> _ready = Channel.CreateBounded<Frame>(6);
    private readonly CancellationTokenSource _closing = new();

    public VideoFrames(Ffmpeg ffmpeg, double from)
    {
        string[] output = ["-an", "-vf", Filter, "-pix_fmt", "rgba", "-c:v", "pam", "-f", "image2pipe"];

        // The decoding waits for its pictures to be taken, so only the first picture counts as background work.
        _ = Task.Run(() => ffmpeg.DecodeAsync(from, output, stream => ReadAsync(stream, from)))
            .ContinueWith(ended => _ready.Writer.Complete(), TaskScheduler.Default);
        Begun = Background.Run(() => _ready.Reader.WaitToReadAsync().AsTask());
    }

    /// <summary>True once the first picture is ready; false if there is none.</summary>
    public Task<bool> Begun { get; }

    /// <summary>The latest picture that is due at <paramref name="time"/>, if there is a new one. The caller disposes it.</summary>
    public Frame? Take(double time)
    {
        Frame? latest = null;
        while (_ready.Reader.TryPeek(out var next) && next.Time <= time + 0.5 / PerSecond && _ready.Reader.TryRead(out next))
        {
            latest?.Dispose();
            latest = next;
        }

        return latest;
    }

    public void Dispose() => _closing.Cancel();

    /// <summary>Reads the text that heads each picture of a PAM stream; null at the stream's end.</summary>
    private static (int Width, int Height)? ReadHeader(Stream stream)
    {
        var header = new StringBuilder();
        while (!header.ToString().EndsWith("ENDHDR\n", StringComparison.Ordinal))
        {
            for (var next = 0; next != '\n'; header.Append((char)next))
            {
                if ((next = stream.ReadByte()) < 0)
                {
                    return null;
                }
            }
        }

        var words = header.ToString().Split();
        int Field(string name) => int.Parse(words[Array.IndexOf(words, name) + 1], CultureInfo.InvariantCulture);
        return (Field("WIDTH"), Field("HEIGHT"));
    }

    private async Task ReadAsync(Stream stream, double from)
    {
        for (var index = 0; ReadHeader(stream) is var (width, height); index++)
        {
            var frame = new Frame(from + (double)index / PerSecond, width, height);
            await stream.ReadExactlyAsync(frame.Pixels, _closing.Token);
            await _ready.Writer.WriteAsync(frame, _closing.Token);
        }
    }

    /// <summary>One picture: RGBA, bottom row first, in a pooled buffer.</summary>
    internal sealed record Frame(double Time, int Width, int Height) : IDisposable
    {
        private readonly byte[] _buffer = ArrayPool<byte>.Shared.Rent(Width * Height * 4);

        public Memory<byte> Pixels => _buffer.AsMemory(0, Width * Height * 4);

        public void Dispose() => ArrayPool<byte>.Shared.Return(_buffer);
    }
}
