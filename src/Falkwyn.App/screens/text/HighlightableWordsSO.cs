namespace FKW.Quest.UI;

/// <summary>Words or phrases that share a colour; a colour without alpha means bold. Split entries count word by word.</summary>
public sealed record HighlightObjects(string category, string[] wordsToHighlight, Color colour, bool splitString = false);

/// <summary>The words that a <see cref="WordHighlighter"/> picks out.</summary>
public sealed record HighlightableWordsSO(params HighlightObjects[] Highlight)
{
    /// <summary>What is worth noticing in any game's story.</summary>
    public static HighlightableWordsSO Story => new(
        new("treasure", ["gold lantern lanterns crystal crystals key keys"], Palette.Gold, splitString: true),
        new("leads", ["clue", "secret", "riddle"], Palette.Secondary),
        new("rules", ["time penalty", "team leader"], Color.Clear));
}
