using System.Globalization;

namespace FKW.Common.Util;

/// <summary>The short way to a text in the player's language.</summary>
public static class Loc
{
    /// <summary>A text of the table as it stands.</summary>
    public static string Text(string key) => TextUtilities.Instance.GetSingleStringFromRef(key);

    /// <summary>A text of the table with its inserts, which are printed invariantly.</summary>
    public static string Text(string key, params object?[] inserts) =>
        TextUtilities.Instance.GetSingleInsert(key, [.. inserts.Select(insert => Convert.ToString(insert, CultureInfo.InvariantCulture))]);

    /// <summary>A content record's text in the current language only.</summary>
    public static string? InLanguage(IReadOnlyDictionary<string, string>? texts) =>
        texts?.GetValueOrDefault(TextUtilities.Instance.LangCode);

    /// <summary>A content record's text in the current language, else in English, else empty.</summary>
    public static string Pick(IReadOnlyDictionary<string, string>? texts) => InLanguage(texts) ?? English(texts);

    /// <summary>As <see cref="Pick"/>, but an empty entry also gives way to English: the rule for media paths.</summary>
    public static string PickNonEmpty(IReadOnlyDictionary<string, string>? texts) =>
        Pick(texts) is { Length: > 0 } text ? text : English(texts);

    private static string English(IReadOnlyDictionary<string, string>? texts) =>
        texts?.GetValueOrDefault(TextUtilities.DefaultLanguage) ?? "";
}
