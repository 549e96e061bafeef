/*
 * Passes a connection's reads and writes to the inner stream, and keeps one timestamp from which
 * HasWaited tells how long the current write has been pending. A write stamps the field just
 * before it hands bytes on, and zeroes it once the inner stream has completed them. Short buffers
 * go in one call, long ones piece by piece under a fresh stamp. As there is one field for the
 * whole stream, writes must not overlap, or one would clear the other's stamp.
 */
using System.Runtime.CompilerServices;

namespace Falkwyn.Server;

/// <summary>
/// A connection's stream that writes in pieces of <see cref="StallGuard.Piece"/>, and tells when one has waited since when for the
/// other end to take it. Reads pass straight through.
/// </summary>
internal sealed class GuardedStream(Stream inner, TimeProvider clock, Action<GuardedStream> disposed) : Stream
{
    // When the piece on its way began to wait, as the clock's timestamp; 0 while none waits.
    private long _waitingSince;

    public override bool CanRead => inner.CanRead;

    public override bool CanSeek => false;

    public override bool CanWrite => inner.CanWrite;

    public override long Length => throw new NotSupportedException();

    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

    /// <summary>Whether a piece has waited so long by now.</summary>
    public bool HasWaited(TimeSpan time) =>
        Interlocked.Read(ref _waitingSince) is var since and not 0 && clock.GetElapsedTime(since) >= time;

    public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default)
    {
        if (buffer.Length > StallGuard.Piece)
        {
            return WriteInPiecesAsync(buffer, cancellationToken);
        }

        // Most writes are one small frame, which the connection takes at once.
        Interlocked.Exchange(ref _waitingSince, Math.Max(1, clock.GetTimestamp()));
        var writing = inner.WriteAsync(buffer, cancellationToken);
        // A write that failed or was cancelled counts as completed too; its error reaches the
        // caller through the returned task.
        if (!writing.IsCompleted)
        {
            return WrittenAsync(writing);
        }

        Interlocked.Exchange(ref _waitingSince, 0);
        // Only IsCompleted was read, so the caller can still await this, which a ValueTask allows
        // just once.
        return writing;
    }

    // Pooled, as every message passes here.
    [AsyncMethodBuilder(typeof(PoolingAsyncValueTaskMethodBuilder))]
    private async ValueTask WrittenAsync(ValueTask writing)
    {
        try
        {
            await writing.ConfigureAwait(false);
        }
        finally
        {
            Interlocked.Exchange(ref _waitingSince, 0);
        }
    }

    private async ValueTask WriteInPiecesAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken)
    {
        // A buffer of two pieces and 10 bytes goes as a piece, a piece and 10 bytes; Min keeps the
        // last slice in range.
        for (var rest = buffer; !rest.IsEmpty; rest = rest[Math.Min(rest.Length, StallGuard.Piece)..])
        {
            // Stamped anew for each piece, so a large message that keeps moving is not taken for
            // one that waits. Max keeps a timestamp of 0 from reading as no wait.
            Interlocked.Exchange(ref _waitingSince, Math.Max(1, clock.GetTimestamp()));
            try
            {
                await inner.WriteAsync(rest[..Math.Min(rest.Length, StallGuard.Piece)], cancellationToken).ConfigureAwait(false);
            }
            finally
            {
                Interlocked.Exchange(ref _waitingSince, 0);
            }
        }
    }

    public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        WriteAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    public override void Write(byte[] buffer, int offset, int count) => WriteAsync(buffer, offset, count).GetAwaiter().GetResult();

    public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default) =>
        inner.ReadAsync(buffer, cancellationToken);

    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        inner.ReadAsync(buffer, offset, count, cancellationToken);

    public override int Read(byte[] buffer, int offset, int count) => inner.Read(buffer, offset, count);

    /// <summary>
    /// Leaves the stamp alone, so time spent flushing does not count as waiting.
    /// </summary>
    public override Task FlushAsync(CancellationToken cancellationToken) => inner.FlushAsync(cancellationToken);

    public override void Flush() => inner.Flush();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override async ValueTask DisposeAsync()
    {
        disposed(this);
        await inner.DisposeAsync().ConfigureAwait(false);
        // The base class calls Dispose, which leads to Dispose(true) below, so the callback runs
        // again for this stream and must bear that.
        await base.DisposeAsync().ConfigureAwait(false);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            disposed(this);
            inner.Dispose();
        }

        base.Dispose(disposing);
    }
}
