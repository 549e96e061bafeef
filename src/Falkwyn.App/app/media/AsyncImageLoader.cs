namespace FKW.Common.Util;

/// <summary>Shows a picture from cloud storage on its node's image, and a default picture until it arrives or when it cannot.</summary>
public class AsyncImageLoader : UI_Image
{
    private readonly MediaRequest _request;
    private Sprite? _defaultSprite;

    public AsyncImageLoader()
    {
        _request = new MediaRequest(this, OnData);
        WhenDestroyed(() => FKW_SpriteCache.RemoveClient(Node));
    }

    /// <param name="forceUpdate">Downloads the file anew, and renews the picture everywhere that it is shown.</param>
    public void LoadImage(string? imagePath, Sprite? defaultImage = null, bool forceUpdate = false)
    {
        if (imagePath == "missing")
        {
            FKW_Logger.LogWarning($"{GetType().Name} is trying to load an image with a path of {imagePath}");
        }

        var key = FKW_Tools.StripLeadingSlash(imagePath) ?? "";
        var cached = Cached(key);
        _request.Cancel();
        _defaultSprite = defaultImage;
        Image.Sprite = cached ?? defaultImage;
        if (key.Length > 0 && (cached is null || forceUpdate))
        {
            _request.Fetch(imagePath, forceUpdate);
        }
    }

    private Sprite? Cached(string key) => FKW_SpriteCache.ContainsKey(key) ? FKW_SpriteCache.GetSprite(key, Node) : null;

    private bool OnData(byte[]? data, string? uri)
    {
        var cached = Cached(_request.Key);
        var loaded = data is { Length: > 0 } && ((cached is not null && !_request.ForceUpdate) || Decode(data, cached?.Texture));
        Image.Sprite = Cached(_request.Key) ?? _defaultSprite;
        return loaded;
    }

    // A renewed picture goes into the texture that is cached, so that its other clients keep a live sprite.
    private bool Decode(byte[] data, Texture? cached)
    {
        if (FKW_Tools.ByteToSprite(data, cached ?? new Texture(2, 2)) is not { } sprite)
        {
            return false;
        }

        FKW_SpriteCache.AddSCache(_request.Key, sprite.Texture, sprite, Node);
        return true;
    }
}
