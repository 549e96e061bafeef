/*
 * Lays out the code challenge and hands its field, message line and question to Q_DefaultCode,
 * which judges what is typed. The answer panel and the onlookers' note share one place, and
 * Q_CodeTypeViewCon decides from the game data which of them is seen. Tried answers appear in a
 * ticker below.
 */
using Falkwyn.Content;
using static FKW.MiniGames.GameKit;

namespace FKW.MiniGames.Questions;

/// <summary>The code challenge: a question, a field, and the answers tried so far.</summary>
public static class CodeTemplates
{
    public static Mini_Game[] Games => [new(PuzzleTypes.CODE_BREAK, 0, Code)];

    private static AudioClip Unlock =>
        field ??= Synth.Sweep(220, 90, 0.1f).Decay().Repeat(2, 0.12f).Then(Synth.Chord("E5 B5 E6", 0.8f)).Gain(0.5f);

    private static Node Code()
    {
        // Made before the panel because the panel's controller needs it. Whoever may submit sees
        // the panel; others see this note in a solo challenge, and neither in a group one.
        var note = ChallengeTemplates.Remark("crown", "Ref_9000_code_leader_types").DockTop().Inactive();
        var panel = Column(Kit.SmallGap, Kit.Field(out var input, "Ref_9000_code_answer").Named("answer"), MessageLine(out var message))
            .With(new Q_CodeTypeViewCon(note));

        // Publish refuses an answer that no team could fit into it.
        input.InputText.CharacterLimit = CodeAnswer.MostTyped;
        // The board is built before Playing's arguments are evaluated, which is why the question
        // is ready for the game.
        return Root(
            Board(QuestionView.Template(out var question, 240), Stack(panel, note.Floating()), Ticker()).Justify(Align.Start),
            MistakeFlash(),
            WinBurst())
        .Playing(new Q_DefaultCode(question, input.InputText, message), "code/tutorial", new AudioPool(AudioGroup.WIN, Unlock));
    }

    /// <summary>
    /// The state must keep the name "show", the trigger that ShowMessage sets. Join runs the punch
    /// together with the change of colour.
    /// </summary>
    private static Node MessageLine(out Q_CodebreakerInput message)
    {
        var line = Kit.Text(out var label, "", 15, FontWeight.SemiBold).Colored(Palette.Muted).CenterText().Height(28);
        return line
            .Animated(out var animator, states => states.On("show", clip => clip
                .Append(label.TweenColor(Palette.Error, 0.1f))
                .Join(line.PunchScale(new Vector2(0.08f), 0.3f))))
            .With(out message, new Q_CodebreakerInput(label, animator));
    }

    private static Node Ticker() =>
        Column(0,
            Kit.Eyebrow("Ref_9000_code_tried").CenterText().Inactive().As(out var caption),
            Scrolling(out var scroller, Row(0).Justify(Align.Center).AtLeast(width: BoardWidth).As(out var words), Axis.Horizontal)
                .FadingEdges(48).Height(32))
        .With(new Q_ChalAttemptTicker(words, TriedWord, scroller, caption));

    private static Node TriedWord() => Kit.Text("", 18).Literal().MaxLines(1);
}
