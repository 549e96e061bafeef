/*
 * Checks the time allowed for writes to a realtime socket, on a fake clock and against a running
 * test server's options. The first test writes through the stream that StallGuard puts around a
 * Phone, which records each piece and holds it until Take. A write stores its pending task before
 * it releases Waiting, and the test waits for that release before it moves the clock.
 */
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Time.Testing;

namespace Falkwyn.Server.Tests;

/// <summary>How long a realtime socket may take over what it is sent.</summary>
public class StallGuardTests
{
    [Fact]
    public async Task A_socket_that_takes_every_piece_in_time_stays_however_long_a_message_takes_and_one_that_takes_nothing_goes()
    {
        var clock = new FakeTimeProvider();
        var phone = new Phone();
        var stalled = false;
        using var guard = new StallGuard(clock, NullLogger<StallGuard>.Instance);
        await using var stream = guard.Guard(phone, () => stalled = true);

        // A message of 100 KB at some 2 KB a second: a minute for the whole, some nine seconds for each piece.
        var writing = stream.WriteAsync(new byte[100 * 1024]).AsTask();
        // No release follows the last piece, so the wait ends after 100 ms of real time and the
        // loop looks again at whether the write is done.
        while (!writing.IsCompleted)
        {
            if (await phone.Waiting.WaitAsync(TimeSpan.FromMilliseconds(100)))
            {
                // One second short of the limit for each piece. Over several pieces the sum passes
                // StallTime, so an allowance not renewed per piece would set stalled.
                clock.Advance(StallGuard.StallTime - TimeSpan.FromSeconds(1));
                phone.Take();
            }
        }

        await writing;
        Assert.False(stalled);
        Assert.Equal(100 * 1024, phone.Taken);
        Assert.All(phone.Pieces, piece => Assert.InRange(piece, 1, StallGuard.Piece));

        // This piece is never taken. The clock stops one second before the limit, then exactly on
        // it, where the callback must have run before Advance returns.
        writing = stream.WriteAsync(new byte[10]).AsTask();
        await phone.Waiting.WaitAsync();
        clock.Advance(StallGuard.StallTime - TimeSpan.FromSeconds(1));
        Assert.False(stalled);
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(stalled);
    }

    [Fact]
    public async Task The_frameworks_own_limit_on_one_send_lets_a_slow_phone_take_what_may_wait_for_it()
    {
        await using var server = await TestServer.StartAsync();
        var options = server.Services.GetRequiredService<EndpointDataSource>().Endpoints
            .SelectMany(endpoint => endpoint.Metadata.OfType<HttpConnectionDispatcherOptions>())
            .First();

        // The transport times a whole send, the guard a single piece, so the transport must allow
        // StallTime for each piece of the largest backlog.
        Assert.True(
            options.TransportSendTimeout >= StallGuard.StallTime * (new RealtimeLimits().BytesWaitingForASocket / StallGuard.Piece),
            $"One send is cut after {options.TransportSendTimeout}.");
    }

    /// <summary>The far end of a connection, which takes each write when told to.</summary>
    private sealed class Phone : Stream
    {
        private TaskCompletionSource? _write;

        public SemaphoreSlim Waiting { get; } = new(0);

        public List<int> Pieces { get; } = [];

        public int Taken => Pieces.Sum();

        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => throw new NotSupportedException();

        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public void Take() => _write!.SetResult();

        public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default)
        {
            Pieces.Add(buffer.Length);
            // Continuations run elsewhere, so the guard's next write does not start inside Take.
            _write = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            Waiting.Release();
            return new(_write.Task);
        }

        public override void Flush()
        {
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
