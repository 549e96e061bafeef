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

    private static readonly Lazy<SKTypeface[]> Installed = new(() =>
    [
        .. SKFontManager.Default.FontFamilies
            .OrderBy(family => !family.Contains("Sans", StringComparison.Ordinal))
            .ThenBy(family => family, StringComparer.Ordinal)
            .Select(family => SKFontManager.Default.MatchFamily(family))
            .OfType<SKTypeface>(),
    ]);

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
        // Where the system has no font matcher, as on Linux without fontconfig, the installed families are tried in turn.
        var typeface = SKFontManager.Default.MatchCharacter(character) ?? Array.Find(Installed.Value, installed =>
        {
            using var font = new SKFont(installed);
            return font.ContainsGlyph(character);
        });
        return typeface is null ? null : Borrowed.GetOrAdd(typeface.FamilyName, _ => new FontFace(typeface));
    }
}
