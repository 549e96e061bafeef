using System.Text.RegularExpressions;

namespace FKW.Common.Util;

public sealed partial class TextUtilities
{
    private string[] CensoredWordsTextAssets { get; set; } = [];

    /// <summary>The banned patterns, in which "*" stands for any run of characters and "?" for one. Built by the first check.</summary>
    public List<string>? CensoredWords { get; set; }

    /// <summary>Censored is true when a banned pattern matched; the text then has stars in place of every match.</summary>
    public (bool Censored, string Text) IsWordValid(string word)
    {
        ArgumentNullException.ThrowIfNull(word, "text");
        CensoredWords ??= [.. CensoredWordsTextAssets.SelectMany(line => line.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries))];

        var starred = word;
        foreach (var pattern in CensoredWords)
        {
            starred = Regex.Replace(
                starred, ToRegex(pattern), match => new string('*', match.Length), RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
        }

        return (starred != word, starred);
    }

    private static string ToRegex(string pattern)
    {
        const string anyRun = ".*?";
        var body = Regex.Escape(pattern).Replace(@"\*", anyRun).Replace(@"\?", ".");
        if (body.StartsWith(anyRun, StringComparison.Ordinal))
        {
            body = @"(^\b)*?" + body[anyRun.Length..];
        }

        return $@"\b{body}\b";
    }
}
