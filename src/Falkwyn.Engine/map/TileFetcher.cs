using SkiaSharp;

namespace Falkwyn.Engine;

/// <summary>Gets tile pictures from the disk cache or the network and decodes them, all off the main thread.</summary>
/// <param name="handler">The phone's network; it stays the caller's to dispose.</param>
public sealed class TileFetcher(HttpMessageHandler handler, TileDiskCache? disk = null)
{
    private const int LargestFile = 8 << 20;
    private const int LargestSide = 1024;

    private readonly HttpClient _http = new(handler, disposeHandler: false)
    {
        MaxResponseContentBufferSize = LargestFile,
        Timeout = TimeSpan.FromSeconds(20),
        DefaultRequestHeaders = { { "User-Agent", "Falkwyn" } },
    };

    /// <summary>The picture, or why there is none in words that are safe to log.</summary>
    internal Task<(SKImage? Image, string? Failure)> FetchAsync(string url, CancellationToken cancel) =>
        Background.Run(() => LoadAsync(url, cancel));

    private static SKImage? Decode(byte[]? bytes)
    {
        using var data = SKData.CreateCopy(bytes ?? []);
        using var codec = SKCodec.Create(data);
        if (codec is not { Info: { Width: <= LargestSide, Height: <= LargestSide } })
        {
            return null;
        }

        var alpha = codec.Info.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        using var bitmap = new SKBitmap(codec.Info.Width, codec.Info.Height, SKImageInfo.PlatformColorType, alpha);
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
        {
            return null;
        }

        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private async Task<(SKImage?, string?)> LoadAsync(string url, CancellationToken cancel)
    {
        var kept = disk?.Read(url);
        if (kept is { IsFresh: true } && Decode(kept.Value.Bytes) is { } cached)
        {
            return (cached, null);
        }

        string failure;
        try
        {
            var bytes = await _http.GetByteArrayAsync(url, cancel);
            if (Decode(bytes) is { } fetched)
            {
                disk?.Write(url, bytes);
                return (fetched, null);
            }

            failure = "the answer is not a tile picture";
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // The error's own message may quote the address, token and all.
            failure = error is HttpRequestException { StatusCode: { } status } ? $"status {(int)status}" : error.GetType().Name;
        }

        return Decode(kept?.Bytes) is { } stale ? (stale, null) : (null, failure);
    }
}
