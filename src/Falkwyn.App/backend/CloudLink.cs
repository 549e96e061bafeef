using Falkwyn.Cloud;

namespace FKW.Common;

/// <summary>The client that the adapters share. The host opens it before the app starts, and it closes with the world.</summary>
public sealed class CloudLink : WorldSystem
{
    private CloudClient? _client;

    /// <summary>False when the host named no server; the cloud services then fail to start.</summary>
    public static bool IsOpen => World.Use<CloudLink>()._client is not null;

    internal static CloudClient Client =>
        World.Use<CloudLink>()._client ?? throw new InvalidOperationException("The host has not opened a link to a server.");

    /// <summary>The server need not be up. The host keeps the client for its simulated network, and to wait until it settles.</summary>
    public static CloudClient Open(Uri server)
    {
        if (IsOpen)
        {
            throw new InvalidOperationException("The link to the server is open already.");
        }

        var world = World.Current;
        var options = new CloudOptions(server, world.MainThread) { DataDirectory = Device.App.DataFolder, Clock = world.Clock };
        return World.Use<CloudLink>()._client = new CloudClient(options);
    }

    public override void Dispose()
    {
        _client?.Dispose();
        base.Dispose();
    }
}
