using Falkwyn.Cloud;

namespace FKW.Common;

/// <summary>The client that the adapters share. The host makes it, hands it in before the app starts, and closes it.</summary>
public sealed class CloudLink : WorldSystem
{
    private CloudClient? _client;

    /// <summary>False when the host gave no client; the cloud services then fail to start.</summary>
    public static bool IsOpen => World.Use<CloudLink>()._client is not null;

    internal static CloudClient Client =>
        World.Use<CloudLink>()._client ?? throw new InvalidOperationException("The host has not given the app a cloud client.");

    /// <summary>The client must post to this world's main thread. Its server need not be up.</summary>
    public static void Use(CloudClient client) => World.Use<CloudLink>()._client = client;
}
