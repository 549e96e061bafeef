using System.Text;
using System.Text.RegularExpressions;

namespace FKW.Common.Util;

public sealed partial class TextUtilities
{
    private const int CyrillicCodePage = 1251;

    public static string AddPadding(string content) => $"\n{content}\n \n";

    public static Dictionary<string, string> AddBuffer(Dictionary<string, string> texts) =>
        texts.ToDictionary(entry => entry.Key, entry => AddPadding(entry.Value));

    /// <summary>The inner text of every element with the tag, which is itself read as a pattern.</summary>
    public static List<string> GetByTag(string input, string tag) =>
        [.. Regex.Matches(input, $"<{tag}>(?<inner>.*?)</{tag}>").Select(match => match.Groups["inner"].Value)];

    public static void PrintTextList(List<string>? list)
    {
        if (list is null or [])
        {
            FKW_Logger.LogError("Error, no strings in print list");
            return;
        }

        list.ForEach(text => FKW_Logger.Log($"String: {text}"));
    }

    public static string ToUrlSlug(string value)
    {
        // The code page's best-fit table is what takes the accents off Latin letters.
        var bytes = CodePagesEncodingProvider.Instance.GetEncoding(CyrillicCodePage)!.GetBytes(value.ToLowerInvariant());
        var slug = Regex.Replace(Encoding.ASCII.GetString(bytes), @"[\s-]", "_");
        slug = Regex.Replace(slug, "[^a-z0-9_]", "").Trim('_');
        return Regex.Replace(slug, "_{2,}", "_");
    }
}
