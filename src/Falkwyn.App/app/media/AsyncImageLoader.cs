namespace FKW.Common.Util;

/// <summary>Shows a picture from cloud storage on its node's image, and a default picture until it arrives or when it cannot.</summary>
public class AsyncImageLoader : UI_Image
{
    private readonly MediaRequest _request;
    private Sprite? _defaultSprite;

    // The file being decoded: a widget that redraws asks again for the same file, and its bytes are not decoded twice.
    private (string Key, byte[] Data)? _decoding;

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

    private bool IsDecoding(string key, byte[] data) =>
        _decoding is { } pending && pending.Key == key && pending.Data.AsSpan().SequenceEqual(data);

    private Sprite? Cached(string key) => FKW_SpriteCache.ContainsKey(key) ? FKW_SpriteCache.GetSprite(key, Node) : null;

    private bool OnData(byte[]? data, string? uri)
    {
        var cached = Cached(_request.Key);
        if (data is { Length: > 0 } && cached is null && !IsDecoding(_request.Key, data))
        {
            DecodeAside(data, _request.Key).Forget();
        }

        var loaded = data is { Length: > 0 } && (cached is null || !_request.ForceUpdate || Renew(data, cached.Texture));
        Image.Sprite = Cached(_request.Key) ?? _defaultSprite;
        return loaded;
    }

    // A renewed picture goes into the texture that is cached, so that its other clients keep a live sprite.
    private bool Renew(byte[] data, Texture cached)
    {
        if (FKW_Tools.ByteToSprite(data, cached) is not { } sprite)
        {
            return false;
        }

        FKW_SpriteCache.AddSCache(_request.Key, sprite.Texture, sprite, Node);
        return true;
    }

    // A new picture is decoded on another core, as a large one takes a frame's time, and shows from the next frame on.
    private async Task DecodeAside(byte[] data, string key)
    {
        _decoding = (key, data);
        var sprite = await FKW_Tools.ByteToSpriteAside(data);
        if (_decoding?.Data == data)
        {
            _decoding = null;
        }

        if (!this.IsAlive() || _request.Key != key)
        {
            sprite?.Texture.Destroy();
            return;
        }

        if (sprite is null)
        {
            _request.Fail();
            return;
        }

        // Another loader of the same picture may have been quicker; then its texture is the one kept.
        FKW_SpriteCache.AddSCache(key, sprite.Texture, sprite, Node);
        Image.Sprite = Cached(key) ?? _defaultSprite;
    }
}
