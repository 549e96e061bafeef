/*
 * Fills the lines of a challenge summary that come from the challenge's content. A PlayedChallenge
 * pushed to the card reaches SetData, which stores it and runs the subclass's ConfigureUI under a
 * guard. The question and the answer both go through Read, which has the mini-game parse the
 * content before they query it by difficulty. Title, question and answer fold their block when
 * they have nothing to show.
 */
namespace FKW.Quest.UI;

/// <summary>A line of a challenge's summary that is read from the challenge's content.</summary>
public abstract class Q_MG_HistoryBase : Component, I_data_bound<PlayedChallenge>
{
    /// <summary>
    /// Looked up on use, so Q_MG_Difficulty, which doesn't touch it, can sit on a node without a
    /// collapsible layout.
    /// </summary>
    protected CollapsableLayout _cLayout => Node.Require<CollapsableLayout>();

    protected PlayedChallenge Played { get; private set; }

    public void SetData(PlayedChallenge value)
    {
        // Without content the line keeps its earlier text and Played its earlier value.
        if (value.Content is { } content)
        {
            // Stored before ConfigureUI runs, because Q_MG_Answer reads HasResult from it.
            Played = value;
            this.Guarded(() => ConfigureUI(content, value.Difficulty), nameof(ConfigureUI));
        }
    }

    /// <summary>The dormant game, having read this challenge's content.</summary>
    protected static FKW_MiniGameBase? Read(Q_VO_MG content)
    {
        var game = Game.Con.GetMG(content)?.Game();
        game?.ParseDiffData(content);
        if (game is null)
        {
            FKW_Logger.LogWarning("Cant find mini-game base data");
        }

        return game;
    }

    protected abstract void ConfigureUI(Q_VO_MG content, string difficulty);
}

/// <summary>The challenge's title.</summary>
public sealed class Q_MG_Title : Q_MG_HistoryBase
{
    protected override void ConfigureUI(Q_VO_MG content, string difficulty)
    {
        var title = Loc.Pick(content.puzzle?.tutorial?.title);
        // Folding on an empty title keeps the bare "Challenge: " prefix out of sight.
        _cLayout.SetCollapsableDiv(title.Length > 0);
        Node.Require<Label>().Text = $"Challenge: {title}";
    }
}

/// <summary>The challenge's question and its picture.</summary>
public sealed class Q_MG_Question(Label _qText, AsyncImageLoader _aImage, Sprite? _defaultImage, CollapsableLayout _imgCollaps)
    : Q_MG_HistoryBase
{
    protected override void ConfigureUI(Q_VO_MG content, string difficulty)
    {
        var game = Read(content);
        // A missing game counts as an empty question and picture, which folds the whole block.
        var (question, picture) = (game?.Question(difficulty) ?? "", game?.Image(difficulty) ?? "");
        _cLayout.SetCollapsableDiv(question.Length > 0 || picture.Length > 0);
        _qText.Node.SetActive(question.Length > 0);
        _qText.Text = $"Q: {question}";
        _imgCollaps.SetCollapsableDiv(picture.Length > 0);
        _aImage.LoadImage(picture, _defaultImage);
    }
}

/// <summary>The accepted answers of a challenge that has a question, once the challenge has its result.</summary>
public sealed class Q_MG_Answer(Label _qText) : Q_MG_HistoryBase
{
    protected override void ConfigureUI(Q_VO_MG content, string difficulty)
    {
        var game = Read(content);
        // A non-empty question also proves that game is not null, which the game! below relies on.
        var isTold = Played.HasResult && !string.IsNullOrEmpty(game?.Question(difficulty));
        _cLayout.SetCollapsableDiv(isTold);
        _qText.Text = isTold ? $"A: {game!.AcceptedAnswers(difficulty)}" : "";
    }
}

/// <summary>The difficulty that the team played.</summary>
public sealed class Q_MG_Difficulty : Q_MG_HistoryBase
{
    /// <summary>
    /// A value other than "easy" or "hard" reads as Normal.
    /// </summary>
    protected override void ConfigureUI(Q_VO_MG content, string difficulty) =>
        Node.Require<Label>().Text = $"Difficulty: {difficulty switch { "easy" => "Easy", "hard" => "Hard", _ => "Normal" }}";
}
