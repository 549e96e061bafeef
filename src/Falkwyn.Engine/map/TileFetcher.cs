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

    /// <summary>The picture, decoded for showing in so many pixels, or why there is none in words that are safe to log.</summary>
    internal Task<(TilePicture? Picture, string? Failure)> FetchAsync(string url, float pixels, CancellationToken cancel) =>
        Background.Run(() => LoadAsync(url, pixels, cancel));

    /// <summary>
    /// Decodes a tile's file and shrinks it by halves while it still has at least <paramref name="pixels"/> across, as the map shows
    /// it: a phone's map shown small in a window would otherwise keep many times the pixels that anyone sees.
    /// </summary>
    internal static TilePicture? Decode(byte[]? bytes, float pixels)
    {
        using var data = SKData.CreateCopy(bytes ?? []);
        using var codec = SKCodec.Create(data);
        if (codec is not { Info: { Width: <= LargestSide, Height: <= LargestSide } })
        {
            return null;
        }

        // A JPEG is shrunk by its decoder itself.
        var (file, side) = (codec.Info.Width, TilePicture.SideFor(codec.Info.Width, pixels));
        var scaled = codec.GetScaledDimensions((float)side / file);
        var size = scaled.Width == side ? scaled : codec.Info.Size;
        var alpha = codec.Info.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        using var decoded = new SKBitmap(size.Width, size.Height, SKImageInfo.PlatformColorType, alpha);
        if (codec.GetPixels(decoded.Info, decoded.GetPixels()) != SKCodecResult.Success)
        {
            return null;
        }

        if (side == decoded.Width)
        {
            decoded.SetImmutable();
            return new TilePicture(SKImage.FromBitmap(decoded), bytes!, file);
        }

        // Each halving averages squares of pixels, as a smaller tile would have been drawn.
        var height = Math.Max(1, decoded.Height * side / decoded.Width);
        using var shrunk = new SKBitmap(decoded.Info.WithSize(side, height));
        decoded.ScalePixels(shrunk, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        shrunk.SetImmutable();
        return new TilePicture(SKImage.FromBitmap(shrunk), bytes!, file);
    }

    private async Task<(TilePicture?, string?)> LoadAsync(string url, float pixels, CancellationToken cancel)
    {
        var kept = disk?.Read(url);
        if (kept is { IsFresh: true } && Decode(kept.Value.Bytes, pixels) is { } cached)
        {
            return (cached, null);
        }

        string failure;
        try
        {
            var bytes = await _http.GetByteArrayAsync(url, cancel);
            if (Decode(bytes, pixels) is { } fetched)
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

        return Decode(kept?.Bytes, pixels) is { } stale ? (stale, null) : (null, failure);
    }
}
