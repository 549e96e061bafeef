using Falkwyn.Cloud;

namespace FKW.Common;

/// <summary>Where the map's tiles come from: the phone's network, with a cache in its data folder.</summary>
public sealed class TileService : WorldSystem
{
    private readonly PhoneNetwork _network = new(CloudLink.IsOpen ? CloudLink.Client : null);

    public static TileFetcher Fetcher =>
        new(World.Use<TileService>()._network, new TileDiskCache(Path.Combine(Device.App.DataFolder, "tiles")));

    /// <summary>Completes an address that starts with a slash to one on the game's own server.</summary>
    public static string Resolve(string url) =>
        url.StartsWith('/') && CloudLink.IsOpen ? CloudLink.Client.Server.AbsoluteUri.TrimEnd('/') + url : url;

    public override void Dispose()
    {
        _network.Dispose();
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
