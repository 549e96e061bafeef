namespace FKW.MiniGames.Anagram;

/// <summary>Reads the slots in a column of rows, and tells whenever they become all filled or stop being so.</summary>
public sealed class AnswerTileManager(Node verticalLayoutGroup) : Component
{
    public event Action? OnWordComplete;

    public event Action? OnWordIncomplete;

    /// <summary>The answer that was read last.</summary>
    public string? answerString { get; private set; } = "";

    private List<AnswerTile> LetterSlots => verticalLayoutGroup.FindAll<AnswerTile>().FindAll(slot => !slot.IsBlank);

    /// <summary>The letters in reading order, without blanks; null while a slot is free.</summary>
    public string? ExtractLetters() => LetterSlots is [_, ..] slots && slots.TrueForAll(slot => slot.IsHoldingLetter())
        ? string.Concat(slots.Select(slot => slot.Letter!.ReturnLetter()))
        : null;

    public string? ReturnAnswer() => answerString = ExtractLetters();

    public void Clear() => answerString = "";

    public void CheckIfCompletelyFilled() => (ExtractLetters() is null ? OnWordIncomplete : OnWordComplete)?.Invoke();

    public void UnhighlightAllTiles() => LetterSlots.ForEach(slot => slot.EndHighlight());

    protected override void OnStart() => LetterSlots.ForEach(slot => slot.OnTileChanged += CheckIfCompletelyFilled);
}
