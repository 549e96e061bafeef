/*
 * Listens on a local port for tests of phones that get no reply. The constructor starts the accept
 * loop, which hands each connection to a task of its own; that task reads until one side gives up
 * and adds one to the matching counter. One cancellation source, shared by the loop and the tasks,
 * ends them on disposal.
 */
using System.Net;
using System.Net.Sockets;

namespace Falkwyn.Journeys;

/// <summary>
/// Takes every connection on an address and never answers. Whoever hangs up first is noted: the phone, or the server after
/// <see cref="Patience"/>, which keeps a test from hanging when a phone waits too long.
/// </summary>
internal sealed class SilentServer : IDisposable
{
    public static readonly TimeSpan Patience = HangGuard.Limit;

    private readonly TcpListener _listener;
    private readonly CancellationTokenSource _stop = new();
    private int _leftByPhone;
    private int _leftByServer;

    public SilentServer(Uri address)
    {
        _listener = new TcpListener(IPAddress.Loopback, address.Port);
        _listener.Start();
        _ = AcceptAsync();
    }

    public int LeftByPhone => _leftByPhone;

    public int LeftByServer => _leftByServer;

    /// <summary>
    /// Cancelling also ends the connections still held, and these count as left by the server, so
    /// read the counters before disposing.
    /// </summary>
    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        _stop.Dispose();
    }

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            try
            {
                // Not awaited, or a second connection would wait until the first had ended.
                _ = HoldAsync(await _listener.AcceptTcpClientAsync(_stop.Token));
            }
            catch (Exception error) when (error is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
        }
    }

    private async Task HoldAsync(TcpClient client)
    {
        using (client)
        using (var patience = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token))
        {
            // Set once for the whole connection, so bytes that arrive do not extend it.
            patience.CancelAfter(Patience);
            var buffer = new byte[4096];
            try
            {
                // A read of zero bytes means that the phone has closed its side.
                while (await client.GetStream().ReadAsync(buffer, patience.Token) > 0)
                {
                }

                Interlocked.Increment(ref _leftByPhone);
            }
            catch (OperationCanceledException)
            {
                Interlocked.Increment(ref _leftByServer);
            }
            catch (IOException)
            {
                Interlocked.Increment(ref _leftByPhone);
            }
        }
    }
}
