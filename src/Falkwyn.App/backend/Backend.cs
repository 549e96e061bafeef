namespace FKW.Common;

/// <summary>Short names for the four cloud adapters.</summary>
public static class Backend
{
    public static ICloudServiceAdapter Service => AppRoot.Instance.CloudService;

    public static ICloudDatabaseAdapter Database => Service.DatabaseAdapter;

    public static ICloudStorageAdapter Storage => Service.StorageAdapter;

    public static ICloudRemoteConfigAdapter Config => Service.RemoteConfigAdapter;

    /// <summary>Ends an owner's database subscriptions. Safe in a destroy hook, where the adapters may be gone already.</summary>
    public static void UnSubscribe(object owner) => AppRoot.Existing?.Node.Get<ICloudDatabaseAdapter>()?.UnSubscribe(owner);

    /// <summary>Withdraws an owner's downloads. Safe in a destroy hook, where the adapters may be gone already.</summary>
    public static void ReleaseData(Node owner) => AppRoot.Existing?.Node.Get<ICloudStorageAdapter>()?.ReleaseData(owner);
}
