using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Falkwyn.Server;

/// <summary>A picture, sound or video of a game, as phones download it.</summary>
public sealed class MediaFile
{
    /// <summary>The largest file that phones accept.</summary>
    public const int MaxBytes = 30 * 1024 * 1024;

    private static readonly Dictionary<string, (string ContentType, MediaKind Kind)> Types = new(StringComparer.OrdinalIgnoreCase)
    {
        [".svg"] = ("image/png", MediaKind.Picture),
        [".png"] = ("image/png", MediaKind.Picture),
        [".jpg"] = ("image/jpeg", MediaKind.Picture),
        [".wav"] = ("audio/wav", MediaKind.Sound),
        [".mp3"] = ("audio/mpeg", MediaKind.Sound),
        [".mp4"] = ("video/mp4", MediaKind.Video),
    };

    // Drawing is the slow part of publishing, and one process may publish the same game to many servers.
    private static readonly ConcurrentDictionary<string, Lazy<byte[]>> Drawn = new();

    private readonly byte[] _source;
    private readonly bool _isDrawing;

    internal MediaFile(string gameId, string reference, byte[] source, string usedAt)
    {
        _source = source;
        Reference = reference;
        UsedAt = usedAt;
        string extension = Path.GetExtension(reference).ToLowerInvariant();
        _isDrawing = extension == ".svg";
        ContentType = Types[extension].ContentType;
        string digest = Convert.ToHexStringLower(SHA256.HashData(source), 0, 5);
        StoragePath = $"games/{gameId}/{Path.ChangeExtension(reference, null)}-{digest}{(_isDrawing ? ".png" : extension)}";
    }

    /// <summary>The file's path within the game folder.</summary>
    public string Reference { get; }

    /// <summary>Carries a digest of the contents: phones cache by path, so a changed file must get a new one.</summary>
    public string StoragePath { get; }

    public string ContentType { get; }

    /// <summary>The first file and key that name it, as "file: key".</summary>
    public string UsedAt { get; }

    /// <summary>Why the phones could not show or play the file as the kind its name gives; null when they can. Drawings are read by <see cref="Read"/>.</summary>
    public string? Problem
    {
        get
        {
            try
            {
                string extension = Path.GetExtension(Reference).ToLowerInvariant();
                return MediaCheck.Misnamed(_source, extension) ?? extension switch
                {
                    ".png" => MediaCheck.Picture(_source, SkiaSharp.SKEncodedImageFormat.Png, "PNG"),
                    ".jpg" => MediaCheck.Picture(_source, SkiaSharp.SKEncodedImageFormat.Jpeg, "JPEG"),
                    ".wav" => MediaCheck.Wav(_source),
                    ".mp3" => MediaCheck.Mp3(_source),
                    ".mp4" => MediaCheck.Mp4(_source),
                    _ => null,
                };
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                return $"cannot be read ({error.Message})";
            }
        }
    }

    /// <summary>The bytes to store; an SVG drawing becomes a PNG.</summary>
    /// <exception cref="InvalidDataException">The drawing cannot be read.</exception>
    public byte[] Read() => _isDrawing ? Drawn.GetOrAdd(StoragePath, _ => new(() => SvgPicture.ToPng(_source))).Value : _source;

    // A map style's address also ends like a picture, but its braces give it away.
    internal static bool IsReference(string text) =>
        text.StartsWith("media/", StringComparison.Ordinal) || (HasKnownType(text) && !text.Any(c => char.IsWhiteSpace(c) || c == '{'));

    internal static bool HasKnownType(string path) => Types.ContainsKey(Path.GetExtension(path));

    /// <summary>What a file shows or plays, by its extension; null for one of no known type.</summary>
    internal static MediaKind? KindOf(string path) => Types.TryGetValue(Path.GetExtension(path), out var type) ? type.Kind : null;

    /// <summary>"a sound", as said of a file of that kind.</summary>
    internal static string Describe(MediaKind kind) => kind switch
    {
        MediaKind.Picture => "a picture",
        MediaKind.Sound => "a sound",
        _ => "a video",
    };

    /// <summary>"plays a sound", as said of the phone where a key names a file.</summary>
    internal static string Needs(MediaKind kind) => kind == MediaKind.Picture ? "shows a picture" : $"plays {Describe(kind)}";

    /// <summary>The files that may stand where the kind is needed: "an svg, png or jpg file".</summary>
    internal static string Files(MediaKind kind)
    {
        string[] extensions = [.. Types.Where(type => type.Value.Kind == kind).Select(type => type.Key[1..])];
        string article = "aefhilmnorsx".Contains(extensions[0][0]) ? "an" : "a";
        return $"{article} {(extensions.Length == 1 ? extensions[0] : $"{string.Join(", ", extensions[..^1])} or {extensions[^1]}")} file";
    }
}
