using ZXing;
using ZXing.QrCode;

namespace FKW.Common.Util;

public static partial class FKW_Tools
{
    private const int QrSide = 256;
    private const string NotAPicture = "the bytes are not a PNG or JPEG picture";
    private const string NotAnImage = $"Error converting byte[] into an image: {NotAPicture}";

    /// <summary>Null, with an error, for bytes that are not a picture.</summary>
    public static Texture? ByteToTexture(byte[]? bytes)
    {
        var texture = Texture.Decode(bytes);
        if (texture is null)
        {
            FKW_Logger.LogError($"Error converting byte[] into an texture: {NotAPicture}");
        }

        return texture;
    }

    /// <inheritdoc cref="ByteToTexture"/>
    public static Sprite? ByteToSprite(byte[]? bytes) => ByteToSprite(bytes, new Texture(2, 2));

    /// <summary>As <see cref="ByteToSprite(byte[])"/>, but decoded on another core. The answer comes on the main thread.</summary>
    public static async Task<Sprite?> ByteToSpriteAside(byte[] bytes)
    {
        if (await Background.Run(() => Texture.Decode(bytes)) is { } texture)
        {
            return new Sprite(texture);
        }

        FKW_Logger.LogError(NotAnImage);
        return null;
    }

    /// <summary>Decodes into the texture given, which stays as it was when the bytes are not a picture.</summary>
    public static Sprite? ByteToSprite(byte[]? bytes, Texture texture)
    {
        if (texture.Load(bytes))
        {
            return new Sprite(texture);
        }

        FKW_Logger.LogError(NotAnImage);
        return null;
    }

    /// <summary>A new texture of a stored file that is on the device. Never downloads: see <see cref="Q_PreCacher"/>.</summary>
    public static Texture? GetLocalTexture(string? path) => Backend.Storage.GetLocalData(path) is { } bytes ? ByteToTexture(bytes) : null;

    /// <inheritdoc cref="GetLocalTexture"/>
    public static Texture? GetLocalTexture2D(string? path) => GetLocalTexture(path);

    /// <summary>
    /// The shared sprite of a stored file that is on the device; never downloads. The owner holds it until
    /// <see cref="FKW_SpriteCache.RemoveClient"/>.
    /// </summary>
    public static Sprite? GetLocalSprite(string? path, Node owner)
    {
        var key = StripLeadingSlash(path) ?? "";
        if (!FKW_SpriteCache.ContainsKey(key))
        {
            if (Backend.Storage.GetLocalData(path) is not { } bytes || ByteToSprite(bytes) is not { } sprite)
            {
                return null;
            }

            FKW_SpriteCache.AddSCache(key, sprite.Texture, sprite, owner);
        }

        return FKW_SpriteCache.GetSprite(key, owner);
    }

    public static Texture GenerateQR(string text)
    {
        var options = new QrCodeEncodingOptions { Width = QrSide, Height = QrSide };
        var code = new BarcodeWriterPixelData { Format = BarcodeFormat.QR_CODE, Options = options }.Write(text);
        var texture = new Texture(code.Width, code.Height);
        texture.SetRowsFromTop(code.Pixels);
        return texture;
    }

    public static string GetBundlePathForLoadFromFile(string relativePath) =>
        Path.Combine($"{Device.App.DataFolder}!assets/", relativePath);

    public static Node? LoadFromStreamingAssets(string path)
    {
        var fullPath = GetBundlePathForLoadFromFile(path);
        var asset = File.Exists(fullPath) ? AssetBundle.Load(fullPath) : null;
        if (asset is null)
        {
            FKW_Logger.Log($"Failed to load AssetBundle {path} from path {fullPath}");
        }

        return asset;
    }

    public static Texture? SpriteToTexture2D(Sprite sprite) => null;

    public static AudioClip? ByteToAudio(byte[] bytes) => null;
}
