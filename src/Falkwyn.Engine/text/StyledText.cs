namespace Falkwyn.Engine;

/// <summary>A length that is partly a share of another length and partly fixed.</summary>
internal readonly record struct TextLength(float Share, float Fixed)
{
    public float Of(float whole) => (Share * whole) + Fixed;
}

/// <summary>What the open tags make of a character. Its size is relative to the label's font size, its indent to the width.</summary>
internal sealed record TextStyle(FontStyles Styles, Color? Color, TextLength Size, TextLength Indent, string? Link)
{
    public static readonly TextStyle Plain = new(FontStyles.None, null, new TextLength(1, 0), default, null);
}

/// <summary>A text without its tags, and its stretches of one style in order, each given by the index where it ends.</summary>
internal sealed record StyledText(string Characters, IReadOnlyList<(int End, TextStyle Style)> Runs)
{
    public static StyledText Literal(string text) => new(text, [(text.Length, TextStyle.Plain)]);
}
