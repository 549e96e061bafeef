/*
 * Deals the stored answers out to the rows by position, then turns taps into votes and the
 * selected row into a judged answer. A tap raises OnMultiRow, and Vote stores the index and tells
 * every row, so at most one row stays selected. SubmitAnswer later reads that selection from the
 * rows, not from the stored vote.
 */
namespace FKW.MiniGames.Questions;

/// <summary>Multiple choice: everyone votes, and whoever may submit does so with the row selected on their own phone.</summary>
/// <param name="_rows">Answers beyond them are not shown.</param>
public sealed class Q_MultipleChoice(QuestionView question, Q_MultiChoiceBtnRow[] _rows)
    : AnswerGame<Q_MultipleChoice.PuzzDiffData>(question)
{
    protected override string _typeID => PuzzleTypes.MULTI_CHOICE;

    protected override (string, string) ErrorContexts => ("Error initialising Multipl-choice", "Error parsing MultipleChoice answer text");

    /// <summary>
    /// Gives only the first correct answer, or null if the difficulty has no record or no correct
    /// answer has text in the player's language.
    /// </summary>
    public override string? AcceptedAnswers(string difficulty) =>
        DiffOf(difficulty) is { } record ? CorrectAnswers(record).FirstOrDefault() : null;

    protected override PuzzDiffData ReadDiff(Q_VO_MG_PuzzleData stored, string key) => new(stored, key);

    protected override IEnumerable<string> CorrectAnswers(PuzzDiffData record) =>
        record._answers.Values.Where(answer => answer is { correct: true }).Select(answer => Loc.InLanguage(answer!.txt))
            .OfType<string>();

    protected override void SetUpAnswers()
    {
        // With four answers and six rows, rows 4 and 5 receive null and hide themselves.
        foreach (var (index, row) in _rows.Index())
        {
            row.Initialise(PuzzDiff._answers.Values.ElementAtOrDefault(index), index);
            row.OnMultiRow += Vote;
        }
    }

    protected override void SubmitAnswer()
    {
        // Selected() is false for a row already tried, so choosing a struck-out answer leads to
        // the tooltip and not to a second judgement.
        if (_rows.LastOrDefault(row => row.Selected()) is { } chosen)
        {
            Judge(chosen.IsCorrect(), chosen.Answer());
        }
        else if (Game.Exists)
        {
            FKW_Logger.LogWarning("No answer row selected");
            Game.UI.AddUI(new UI_TooltipArgs(this, SubmitButton!.Node, "You must select at least one answer", true, fullPage: false, 3));
        }
    }

    /// <summary>
    /// Each row compares the index with its own, which selects the tapped row and clears the others
    /// in one pass.
    /// </summary>
    private void Vote(int index)
    {
        if (PoiCon is not null)
        {
            FKW_Logger.Log($"Clicking row {index}");
            IChallengeStore.Current.WriteVote(PoiCon.Key, PoiCon.CurrentCgID, index);
            Array.ForEach(_rows, row => row.OnRowClicked(index));
        }
    }

    public sealed class PuzzDiffData(Q_VO_MG_PuzzleData stored, string key) : QuestionData(stored, key)
    {
        /// <summary>In the order shown; the keys are not used.</summary>
        public Dictionary<string, AnswerList?> _answers { get; } = stored.Extra<Dictionary<string, AnswerList?>>("a", []);
    }
}
