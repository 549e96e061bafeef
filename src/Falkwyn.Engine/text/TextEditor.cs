using System.Globalization;

namespace Falkwyn.Engine;

/// <summary>
/// One line of text with a caret and a selection. Both keep to whole characters as a reader sees them, so an emoji or a letter
/// with its accent is never cut in two.
/// </summary>
internal sealed class TextEditor
{
    private int _anchor;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The most characters that can be typed or pasted.</summary>
    public int Limit { get; set; } = 1000;

    public int SelectionStart => Math.Min(_anchor, Caret);

    public int SelectionEnd => Math.Max(_anchor, Caret);

    public bool HasSelection => _anchor != Caret;

    public string Selected => Text[SelectionStart..SelectionEnd];

    public void Reset(string text)
    {
        Text = text;
        MoveTo(text.Length, select: false);
    }

    public void MoveTo(int index, bool select)
    {
        Caret = Boundaries(Text).First(boundary => boundary >= Math.Min(index, Text.Length));
        if (!select)
        {
            _anchor = Caret;
        }
    }

    /// <summary>Moves by a character or a word, to the left for a negative <paramref name="direction"/>.</summary>
    public void Step(int direction, bool byWord, bool select)
    {
        var edge = direction < 0 ? SelectionStart : SelectionEnd;
        MoveTo(HasSelection && !select ? edge : Neighbour(direction, byWord), select);
    }

    public void SelectAll() => (_anchor, Caret) = (0, Text.Length);

    /// <summary>Removes the selection or, without one, the character or word on one side of the caret.</summary>
    public void Erase(int direction, bool byWord)
    {
        if (!HasSelection)
        {
            MoveTo(Neighbour(direction, byWord), select: true);
        }

        Insert("");
    }

    /// <summary>Replaces the selection with as much of <paramref name="typed"/> as the limit allows, made into one line.</summary>
    public void Insert(string typed)
    {
        typed = string.Concat(typed.Trim('\r', '\n').ReplaceLineEndings(" ").Replace('\t', ' ').Where(c => !char.IsControl(c)));
        var rest = Text.Remove(SelectionStart, SelectionEnd - SelectionStart);
        typed = typed[..Boundaries(typed).LastOrDefault(boundary => boundary <= Limit - rest.Length)];
        Text = rest.Insert(SelectionStart, typed);
        MoveTo(SelectionStart + typed.Length, select: false);
    }

    /// <summary>The places where a caret may stand, both ends included.</summary>
    public static int[] Boundaries(string text) => [.. StringInfo.ParseCombiningCharacters(text), text.Length];

    private int Neighbour(int direction, bool byWord)
    {
        var stops = Boundaries(Text).Where(i => !byWord || i == 0 || i == Text.Length || (Text[i - 1] == ' ' && Text[i] != ' '));
        return direction < 0 ? stops.LastOrDefault(i => i < Caret) : stops.FirstOrDefault(i => i > Caret, Text.Length);
    }
}
