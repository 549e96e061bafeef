using Falkwyn.Server;

namespace Falkwyn.Desktop;

/// <summary>Runs a server with the demo games on a port of this computer, unless one answers there already.</summary>
internal sealed class EmbeddedServer(string folder, Uri address) : IDisposable
{
    private Task<CloudServer?>? _starting;

    /// <summary>Whether it has started, found another, or given up.</summary>
    public bool IsSettled => _starting is { IsCompleted: true };

    public IReadOnlyList<DemoVoucher> Vouchers => IsSettled ? _starting!.Result?.DemoVouchers ?? [] : [];

    /// <summary>Ends once it has started, found another, or given up; it never fails.</summary>
    public Task Start() => _starting = Task.Run(() => StartAsync(folder, address));

    public void Dispose() => _starting?.Result?.DisposeAsync().AsTask().Wait();

    private static async Task<CloudServer?> StartAsync(string folder, Uri address)
    {
        try
        {
            return await CloudServer.IsRunningAsync(address)
                ? null
                : await CloudServer.StartAsync(
                    new ServerOptions { DataDirectory = folder, Urls = address.GetLeftPart(UriPartial.Authority), Demo = true });
        }
        catch (Exception error)
        {
            // Another profile, started at the same moment, may have won the port.
            if (!await CloudServer.IsRunningAsync(address))
            {
                Log.Error($"No server could be started at {address}: {error.Message}");
            }

            return null;
        }
    }
}
