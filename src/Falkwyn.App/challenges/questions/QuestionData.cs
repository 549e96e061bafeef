namespace FKW.MiniGames.Questions;

/// <summary>One difficulty of a challenge that asks a question, under the key "q".</summary>
public abstract class QuestionData(Q_VO_MG_PuzzleData stored, string key) : MediaPuzzleData(stored, key)
{
    public PuzzleQuestion? _questions { get; } = stored.Extra<PuzzleQuestion?>("q");

    public string QuestionText => Loc.InLanguage(_questions?.txt) ?? "";

    public string ImagePath => _questions?.imgs ?? "";

    protected override IEnumerable<string?> Media => [ImagePath, Loc.InLanguage(_questions?.audio)];
}
