using System.Globalization;
using System.Text;

namespace Falkwyn.Engine;

/// <summary>
/// The markup of labels: the tags b, i, u, size, color, indent, style and link, br for a line break and lt for a less-than sign.
/// A closer ends the latest tag of its name, wherever that was opened. Whatever is not a well-formed tag is shown as it stands.
/// </summary>
public static class RichText
{
    private const int MaxTagLength = 512;
    private const int MaxOpenTags = 64;
    private const float MaxSize = 1000;

    private static readonly string[] Paired = ["b", "i", "u", "size", "color", "indent", "style", "link"];

    /// <summary>Makes text from outside (a team's name, an answer) safe to put among tags: it will be shown exactly as typed.</summary>
    public static string Escape(string? text) => text?.Replace("<", "<lt>", StringComparison.Ordinal) ?? "";

    /// <summary>The characters that a label shows for <paramref name="markup"/>.</summary>
    public static string Strip(string markup) => Parse(markup, null).Characters;

    internal static StyledText Parse(string markup, StyleSheet? sheet)
    {
        if (!markup.Contains('<'))
        {
            return StyledText.Literal(markup);
        }

        var characters = new StringBuilder(markup.Length);
        var runs = new List<(int End, TextStyle Style)>();
        var open = new List<OpenTag>();
        var style = TextStyle.Plain;
        for (var i = 0; i < markup.Length; i++)
        {
            if (ReadTag(markup, i) is not var (name, value, end))
            {
                characters.Append(markup[i]);
            }
            else if (name is "lt" or "br" && value.Length == 0)
            {
                characters.Append(name == "lt" ? '<' : '\n');
                i = end;
            }
            else if (Apply(open, name, value, sheet))
            {
                runs.Add((characters.Length, style));
                style = open.Aggregate(TextStyle.Plain, (outer, tag) => tag.Change(outer));
                i = end;
            }
            else
            {
                characters.Append('<');
            }
        }

        runs.Add((characters.Length, style));
        return new StyledText(characters.ToString(), runs);
    }

    private static (string Name, string Value, int End)? ReadTag(string markup, int start)
    {
        if (markup[start] != '<')
        {
            return null;
        }

        var rest = markup.AsSpan(start + 1, Math.Min(MaxTagLength, markup.Length - start - 1));
        var length = rest.IndexOfAny('<', '>');
        if (length <= 0 || rest[length] == '<')
        {
            return null;
        }

        var parts = rest[..length].ToString().Split('=', 2);
        return (parts[0].ToLowerInvariant(), parts.Length == 2 ? parts[1].Trim('"', '\'', ' ') : "", start + 1 + length);
    }

    private static bool Apply(List<OpenTag> open, string name, string value, StyleSheet? sheet)
    {
        if (name.StartsWith('/'))
        {
            var closed = name[1..];
            var index = open.FindLastIndex(tag => tag.Name == closed);
            if (index >= 0)
            {
                open.RemoveAt(index);
            }

            return Paired.Contains(closed);
        }

        if (open.Count >= MaxOpenTags || ChangeFor(name, value, sheet) is not { } change)
        {
            return false;
        }

        open.Add(new OpenTag(name, change));
        return true;
    }

    private static Func<TextStyle, TextStyle>? ChangeFor(string name, string value, StyleSheet? sheet) => name switch
    {
        "b" => style => style with { Styles = style.Styles | FontStyles.Bold },
        "i" => style => style with { Styles = style.Styles | FontStyles.Italic },
        "u" => style => style with { Styles = style.Styles | FontStyles.Underline },
        "color" when Color.TryParse(value, out var color) => style => style with { Color = color },
        "size" when ReadLength(value) is { } size => style => style with { Size = size },
        "indent" when ReadLength(value) is { Share: < 1 } indent => style => style with { Indent = indent },
        "link" when value.Length > 0 => style => style with { Link = value },
        "style" when value.Length > 0 => NamedStyle(sheet?.GetValueOrDefault(value) ?? ""),
        _ => null,
    };

    // Without a sheet of its own a style cannot name another, and so cannot name itself.
    private static Func<TextStyle, TextStyle> NamedStyle(string tags)
    {
        var open = new List<OpenTag>();
        for (var i = 0; i < tags.Length; i++)
        {
            if (ReadTag(tags, i) is var (name, value, _))
            {
                Apply(open, name, value, null);
            }
        }

        return style => open.Aggregate(style, (outer, tag) => tag.Change(outer));
    }

    /// <summary>Reads "150%" as a share, "24" as a fixed length, and "+4" or "-4" as a difference from the whole.</summary>
    private static TextLength? ReadLength(string value)
    {
        if (!float.TryParse(value.TrimEnd('%'), NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            || !(Math.Abs(number) <= MaxSize))
        {
            return null;
        }

        if (value.EndsWith('%'))
        {
            return number < 0 ? null : new TextLength(number / 100, 0);
        }

        return new TextLength(value[0] is '+' or '-' ? 1 : 0, number);
    }

    private readonly record struct OpenTag(string Name, Func<TextStyle, TextStyle> Change);
}
