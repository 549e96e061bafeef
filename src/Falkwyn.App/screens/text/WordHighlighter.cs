using System.Text.RegularExpressions;

namespace FKW.Quest.UI;

/// <summary>Colours the listed words in its node's label, when it starts and after each new dialogue.</summary>
public sealed class WordHighlighter(HighlightableWordsSO highlightableWordsSO) : Component, I_CG_Dialogue_bound
{
    private List<(Regex Pattern, string Replacement)> _rules = [];
    private bool _isStale = true;
    private bool _hasAnnounced;

    /// <summary>Raised after the first pass only.</summary>
    public event Action? onTextSet;

    /// <summary>Unless it is transparent, every coloured word takes it.</summary>
    public Color overrideColour { get; init; }

    public void SetCG_Data(Q_VO_CGD? content, int targetStep) => _isStale = true;

    protected override void OnCreate()
    {
        Dictionary<string, Color> colours = [];
        List<string> words = [];
        foreach (var group in highlightableWordsSO.Highlight)
        {
            foreach (var word in group.wordsToHighlight.SelectMany(entry => group.splitString ? entry.Split(' ') : [entry]))
            {
                colours.TryAdd(Stripped(word), group.colour);
                words.Add(word);
            }
        }

        var phrasesFirst = words.Where(word => word.Length > 0).OrderBy(word => !word.Contains(' '));
        _rules = [.. phrasesFirst.Select(word => Rule(word, colours[Stripped(word)]))];
    }

    // Late, so that the text has been written, yet before the frame is drawn, so that it never flickers plain.
    protected override void OnLateUpdate()
    {
        if (!_isStale)
        {
            return;
        }

        _isStale = false;
        var label = Node.Require<Label>();
        foreach (var (pattern, replacement) in _rules)
        {
            label.Text = VisibleText.Edit(label.Text, run => pattern.Replace(run, replacement));
        }

        if (!_hasAnnounced)
        {
            _hasAnnounced = true;
            onTextSet?.Invoke();
        }
    }

    private static string Stripped(string word) =>
        string.Concat(word.Replace("’s", "", StringComparison.Ordinal).Where(character => !char.IsPunctuation(character)));

    private (Regex, string) Rule(string word, Color colour) => (
        new Regex($@"\b{Regex.Escape(word)}\b", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant),
        colour.A == 0 ? "<b>$0</b>" : $"<color=#{(overrideColour.A == 0 ? colour : overrideColour).ToHex()}>$0</color>");
}
