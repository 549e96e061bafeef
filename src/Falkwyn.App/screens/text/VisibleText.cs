using System.Text.RegularExpressions;

namespace FKW.Quest.UI;

/// <summary>Edits rich text without touching its tags.</summary>
internal static partial class VisibleText
{
    /// <summary>The markup in pieces, each a tag or a run of visible characters.</summary>
    public static IEnumerable<(string Text, bool IsTag)> Pieces(string markup) =>
        Bracketed().Split(markup).Where(piece => piece.Length > 0).Select(piece => (piece, piece is ['<', .., '>'] && IsTag(piece)));

    public static string Edit(string markup, Func<string, string> edit) =>
        string.Concat(Pieces(markup).Select(piece => piece.IsTag ? piece.Text : edit(piece.Text)));

    private static bool IsTag(string piece) => RichText.Strip(piece) != piece;

    [GeneratedRegex("(<[^<>]+>)")]
    private static partial Regex Bracketed();
}
