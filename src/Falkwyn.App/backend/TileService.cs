using Falkwyn.Cloud;

namespace FKW.Common;

/// <summary>Where the map's tiles come from: the phone's network, with a cache in its data folder.</summary>
public sealed class TileService : WorldSystem
{
    private HttpMessageHandler? _network;

    public static TileFetcher Fetcher =>
        new(World.Use<TileService>()._network ??= new PhoneNetwork(Cloud), new TileDiskCache(Path.Combine(Device.App.DataFolder, "tiles")));

    private static CloudClient? Cloud => CloudLink.IsOpen ? CloudLink.Client : null;

    /// <summary>Lets a host answer for the tile server. The handler is disposed with the world.</summary>
    public static void Use(HttpMessageHandler network) => World.Use<TileService>()._network = network;

    /// <summary>Completes an address that starts with a slash to one on the game's own server.</summary>
    public static string Resolve(string url) =>
        url.StartsWith('/') ? (Cloud?.Server.AbsoluteUri.TrimEnd('/') ?? "http://localhost") + url : url;

    public override void Dispose()
    {
        _network?.Dispose();
        base.Dispose();
    }

    private sealed class PhoneNetwork(CloudClient? cloud)
        : DelegatingHandler(new SocketsHttpHandler { UseProxy = cloud is { Server.IsLoopback: false } })
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            cloud is { Network.Quality: not NetworkQuality.Off }
                ? base.SendAsync(request, cancellationToken)
                : throw new HttpRequestException("The phone has no network.");
    }
}
