/*
 * Takes typed text through normalising, a check for repeats and a check for correctness, and
 * reports back with a string that is empty unless the text was refused. SubmitAnswer passes a
 * refusal to the message line. The order matters: only an answer that is not a repeat reaches
 * Judge. Each edit of the field runs ConfigureUI again, which keeps the submit button in step with
 * the text.
 */
using Falkwyn.Content;

namespace FKW.MiniGames.Questions;

/// <summary>The code challenge: a typed answer. A wrong one costs a life; one already tried is refused for free.</summary>
public sealed class Q_DefaultCode(QuestionView question, TextField _inputTxt, Q_CodebreakerInput _inputController)
    : AnswerGame<Q_DefaultCode.PuzzDiffData>(question)
{
    protected override string _typeID => PuzzleTypes.CODE_BREAK;

    protected override (string, string) ErrorContexts => ("Error Initialising codebreaker", "Error parsing codebreaker answer text");

    /// <param name="accepted">Alternatives separated by "*".</param>
    public static bool CheckAnswer(string accepted, string typed) => CodeAnswer.Matches(accepted, typed);

    /// <summary>Answers why the text was refused; empty if it was not.</summary>
    public string SubmitString(string text)
    {
        // Before the challenge's data is there nothing is judged, and the empty result means that
        // no message appears.
        if (PoiCon is null || MG_Shared is null)
        {
            return "";
        }

        // An attempt is recorded in the form in which answers are compared.
        var answer = CodeAnswer.Normalise(text);
        return CheckDuplication(answer) is { Length: > 0 } repeated ? repeated : CheckCorrect(answer);
    }

    /// <summary>
    /// For display only: "red*crimson" becomes "red, crimson".
    /// </summary>
    public override string? AcceptedAnswers(string difficulty) => DiffOf(difficulty)?.AnswerText?.Replace($"{CodeAnswer.Separator}", ", ");

    protected override PuzzDiffData ReadDiff(Q_VO_MG_PuzzleData stored, string key) => new(stored, key);

    protected override IEnumerable<string> CorrectAnswers(PuzzDiffData record) => CodeAnswer.Alternatives(record.AnswerText ?? "");

    protected override void SetUpAnswers() => _inputTxt.ValueChanged += _ => ConfigureUI();

    /// <summary>
    /// The button is set after the base has run, so the length of the text has the last word on it.
    /// </summary>
    protected override void ConfigureUI()
    {
        base.ConfigureUI();
        ConfigButtonInteraction();
    }

    protected override void SubmitAnswer()
    {
        if (SubmitString(_inputTxt.Text) is { Length: > 0 } refusal)
        {
            _inputController.ShowMessage(refusal);
        }
    }

    private void ConfigButtonInteraction() => Enable(SubmitButton, _inputTxt.Text.Length > 0);

    /// <summary>
    /// Empty when the answer is new, which lets SubmitString go on to CheckCorrect.
    /// </summary>
    private string CheckDuplication(string answer) =>
        TriedAnswers.Any(tried => CodeAnswer.Same(tried, answer)) ? Loc.Text("Ref_1033_code_used") : "";

    private string CheckCorrect(string answer)
    {
        // Without a text to compare with, the attempt is logged but not judged, so it is not
        // counted as a wrong answer.
        if (PuzzDiff.AnswerText is not { } accepted)
        {
            FKW_Logger.LogError($"The code challenge of {_poiMeta.Key} has no answer in the player's language.");
            return "";
        }

        var correct = CheckAnswer(accepted, answer);
        Judge(correct, answer);
        return correct ? "" : Loc.Text("Ref_1032_code_wrong");
    }

    public sealed class PuzzDiffData(Q_VO_MG_PuzzleData stored, string key) : QuestionData(stored, key)
    {
        public CodebreakerAnswer? _answer { get; } = stored.Extra<CodebreakerAnswer?>("a");

        /// <summary>
        /// Null when no answer is stored or it has no text in the player's language; callers must
        /// handle that.
        /// </summary>
        public string? AnswerText => Loc.InLanguage(_answer?.txt);
    }
}
