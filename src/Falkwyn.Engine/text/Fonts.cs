using System.Collections.Concurrent;
using SkiaSharp;

namespace Falkwyn.Engine;

/// <summary>The embedded faces, and the system's faces for the characters that they lack.</summary>
internal static class Fonts
{
    // The embedded typeface's metrics, in ems. Every line uses them, so that a borrowed glyph does not shift its line.
    public const float Ascent = 1.069f;
    public const float Descent = 0.293f;

    private static readonly ConcurrentDictionary<(FontWeight, bool), FontFace> Embedded = new();
    private static readonly ConcurrentDictionary<string, FontFace> Borrowed = new();
    private static readonly ConcurrentDictionary<int, FontFace?> Fallbacks = new();

    private static readonly Lazy<Lazy<SKFont?>[]> FontFiles = new(FindFontFiles);

    public static FontFace Get(FontWeight weight, FontStyles styles)
    {
        if (styles.HasFlag(FontStyles.Bold))
        {
            weight = weight >= FontWeight.Bold ? FontWeight.ExtraBold : FontWeight.Bold;
        }

        return Embedded.GetOrAdd((weight, styles.HasFlag(FontStyles.Italic)), Load);
    }

    /// <summary><paramref name="wanted"/> if it has the character, else a system face that does, else <paramref name="wanted"/>.</summary>
    public static FontFace For(int character, FontFace wanted) =>
        character < 128 || wanted.Has(character) ? wanted : Fallbacks.GetOrAdd(character, FindInstalled) ?? wanted;

    private static FontFace Load((FontWeight Weight, bool Italic) face)
    {
        var name = face switch
        {
            (FontWeight.Regular, true) => "Italic",
            (_, true) => $"{face.Weight}Italic",
            _ => $"{face.Weight}",
        };
        using var file = typeof(Fonts).Assembly.GetManifestResourceStream($"OpenSans-{name}.ttf")!;
        using var data = SKData.Create(file);
        return new FontFace(SKTypeface.FromData(data));
    }

    private static FontFace? FindInstalled(int character)
    {
        // Without fontconfig Skia knows no system font on Linux, so there the font files are tried in turn.
        var typeface = SKFontManager.Default.MatchCharacter(character)
            ?? FontFiles.Value.Select(file => file.Value).FirstOrDefault(font => font?.ContainsGlyph(character) == true)?.Typeface;
        return typeface is null ? null : Borrowed.GetOrAdd(typeface.FamilyName, _ => new FontFace(typeface));
    }

    // The shortest name of a family is its regular face.
    private static Lazy<SKFont?>[] FindFontFiles() =>
    [
        .. new[] { "/usr/share/fonts", "/usr/local/share/fonts" }
            .Where(Directory.Exists)
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true }))
            .Where(path => Path.GetExtension(path) is ".ttf" or ".otf" or ".ttc")
            .OrderBy(path => !Path.GetFileName(path).Contains("Sans", StringComparison.Ordinal))
            .ThenBy(path => Path.GetFileName(path).Length)
            .ThenBy(path => path, StringComparer.Ordinal)
            .Select(path => new Lazy<SKFont?>(() => SKTypeface.FromFile(path) is { } typeface ? new SKFont(typeface) : null)),
    ];
}
