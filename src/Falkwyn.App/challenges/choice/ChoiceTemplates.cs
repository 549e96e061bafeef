/*
 * Builds the multiple-choice screen as a tree of nodes and joins its rows to the Q_MultipleChoice
 * that plays it. One row is made for each letter, and the game receives the rows in that order, so
 * a row's place is also the index of its answer and of a vote for it. The rows start blank; their
 * text, votes and colours come later from Q_MultiChoiceBtnRow.
 */
using Falkwyn.Content;
using static FKW.MiniGames.GameKit;

namespace FKW.MiniGames.Questions;

/// <summary>Multiple choice: a question and up to six lettered answers.</summary>
public static class ChoiceTemplates
{
    /// <summary>
    /// Counts up from 'A', so a limit of three would give "ABC" and three rows.
    /// </summary>
    private static readonly string Letters = string.Concat(Enumerable.Range(0, Choices.MostShown).Select(index => (char)('A' + index)));
    private const float RowRadius = 16;

    public static Mini_Game[] Games => [new(PuzzleTypes.MULTI_CHOICE, 0, Quiz)];

    private static AudioClip Buzzer => field ??= Synth.Tone(110, 0.35f, Wave.Square).LowPass(900).Envelope(0.01f, 0.1f).Gain(0.3f);

    private static Node Quiz()
    {
        // A string is a sequence of characters, so this calls AnswerRow once per letter.
        Node[] rows = [.. Letters.Select(AnswerRow)];
        var board = Board(
            QuestionView.Template(out var question, 192),
            Scrolling(Column(Kit.SmallGap, rows)).Grow(),
            LobbyNote("Ref_9000_choice_solo", solo: true),
            LobbyNote("Ref_9000_choice_group", solo: false));
        var game = new Q_MultipleChoice(question, [.. rows.Select(row => row.Require<Q_MultiChoiceBtnRow>())]);
        return Root(board, MistakeFlash(), WinBurst()).Playing(game, "choice/tutorial", new AudioPool(AudioGroup.NEGATIVE, Buzzer));
    }

    /// <summary>
    /// The fill pivots on the left because the row scales it along x, from 0 to 1 once the answer
    /// has been tried, so it grows from that edge.
    /// </summary>
    private static Node AnswerRow(char letter) =>
        Row(12,
            Shape(Palette.Error.WithAlpha(0.2f), RowRadius).Pivot(Anchor.Left).Fill().Floating().As(out var fill),
            Group(Kit.Text($"{letter}", 15, FontWeight.ExtraBold).Colored(Palette.Gold)).Size(36).Background(Palette.Ink, Box.Round),
            Kit.Text(out var answer, "", 18, FontWeight.SemiBold).Literal().Grow()
                .ColouredByState(ColourID.on_secondary, ColourID.none, ColourID.error),
            Kit.Chip(out var votes, "0", "person"))
        .Pad((12, 10)).AtLeast(height: 58).Background(Palette.Surface, RowRadius).Border(Palette.Raised, 2)
        .ColouredByState(ColourID.secondary, ColourID.surface, ColourID.surface)
        .Tappable(out var button).Set<Button>(row => row.LockedOpacity = 0.8f)
        .With(new Q_MultiChoiceBtnRow(answer, votes, fill, button));

    /// <summary>
    /// StyleState.Win has no entry here, so that state would leave the colour as it is.
    /// </summary>
    private static Node ColouredByState(this Node node, ColourID selected, ColourID open, ColourID tried) =>
        node.With(new Q_StyleBasedOnState(new(StyleState.Voted, selected), new(StyleState.NonVoted, open), new(StyleState.Error, tried)));

    /// <summary>
    /// Passing solo and its opposite ties each note to one lobby type; it stays collapsed until
    /// game data arrives.
    /// </summary>
    private static Node LobbyNote(string text, bool solo) =>
        Kit.Note(text).CenterText().Collapsible(out var block, shown: false).With(new Q_MultiChoiceLobbyVis(block, solo, !solo));
}
