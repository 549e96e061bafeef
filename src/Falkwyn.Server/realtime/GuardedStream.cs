namespace Falkwyn.Server;

/// <summary>
/// A connection's stream that writes in pieces of <see cref="StallGuard.Piece"/>, and calls <c>stalled</c> once a piece has waited
/// <see cref="StallGuard.StallTime"/> for the other end to take it; a write then fails. Reads pass straight through.
/// </summary>
internal sealed class GuardedStream : Stream
{
    private readonly Stream _inner;
    private readonly CancellationTokenSource _stall;
    private readonly CancellationTokenRegistration _cut;

    public GuardedStream(Stream inner, TimeProvider clock, Action stalled)
    {
        _inner = inner;
        _stall = new CancellationTokenSource(Timeout.InfiniteTimeSpan, clock);
        _cut = _stall.Token.Register(stalled);
    }

    public override bool CanRead => _inner.CanRead;

    public override bool CanSeek => false;

    public override bool CanWrite => _inner.CanWrite;

    public override long Length => throw new NotSupportedException();

    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

    public override async ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default)
    {
        for (var rest = buffer; !rest.IsEmpty; rest = rest[Math.Min(rest.Length, StallGuard.Piece)..])
        {
            ObjectDisposedException.ThrowIf(_stall.IsCancellationRequested, this);
            _stall.CancelAfter(StallGuard.StallTime);
            try
            {
                await _inner.WriteAsync(rest[..Math.Min(rest.Length, StallGuard.Piece)], cancellationToken).ConfigureAwait(false);
            }
            finally
            {
                _stall.CancelAfter(Timeout.InfiniteTimeSpan);
            }
        }
    }

    public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        WriteAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    public override void Write(byte[] buffer, int offset, int count) => WriteAsync(buffer, offset, count).GetAwaiter().GetResult();

    public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default) =>
        _inner.ReadAsync(buffer, cancellationToken);

    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        _inner.ReadAsync(buffer, offset, count, cancellationToken);

    public override int Read(byte[] buffer, int offset, int count) => _inner.Read(buffer, offset, count);

    public override Task FlushAsync(CancellationToken cancellationToken) => _inner.FlushAsync(cancellationToken);

    public override void Flush() => _inner.Flush();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override async ValueTask DisposeAsync()
    {
        await _cut.DisposeAsync().ConfigureAwait(false);
        _stall.Dispose();
        await _inner.DisposeAsync().ConfigureAwait(false);
        await base.DisposeAsync().ConfigureAwait(false);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _cut.Dispose();
            _stall.Dispose();
            _inner.Dispose();
        }

        base.Dispose(disposing);
    }
}
