namespace FKW.Common;

/// <summary>The app's one road to cloud file storage, through the cache on the device.</summary>
public interface ICloudStorageAdapter
{
    void Initialise();

    /// <summary>Answers once, while the owner exists. A file already on the device is answered before this returns.</summary>
    void GetData(string? path, StorageCallback callback, Node owner, bool forceUpdate, string? gameID);

    /// <summary>The cached bytes, or null. Never downloads.</summary>
    byte[]? GetLocalData(string? path);

    /// <summary>The asset in a cached bundle, or null. Never downloads.</summary>
    Node? GetLocalAssetBundle(string? path);

    /// <summary>Withdraws every request of the owner that is still waiting.</summary>
    void ReleaseData(Node owner);

    /// <summary>Uploads a JPEG. The callback's text is the stored path on success.</summary>
    void UploadImageAsync(byte[] imageArray, string imagePathWithGID, Action<bool, string> callback);

    void ClearCache(string? gameID);
}
