/*
 * Lists the three anagram games by style number and gives them a common frame. Each style method
 * builds its own panel and passes it to Puzzle, which adds picture, question, hint and effects and
 * creates the controller that plays the root.
 */
using static FKW.MiniGames.GameKit;

namespace FKW.MiniGames.Anagram;

/// <summary>The styles of the anagram, and the question that heads them all.</summary>
public static partial class AnagramTemplates
{
    public static Mini_Game[] Games =>
    [
        new(PuzzleTypes.ANAGRAM, 0, Tiles),
        new(PuzzleTypes.ANAGRAM, 1, CipherWheel),
        new(PuzzleTypes.ANAGRAM, 2, Padlock),
    ];

    /// <summary>
    /// The style name completes resource names: "padlock" gives Ref_9000_anagram_padlock_hint and
    /// anagram/tutorial-padlock, so both must exist for a new style.
    /// </summary>
    private static Node Puzzle(out AnagramController game, string style, float pictureHeight, Node panel, AudioClip winSound)
    {
        var root = Root(
            Board(
                Photo(out var picture, Kit.CardRadius).Height(pictureHeight).NoHits().As(out var frame),
                Hint(out var question).MaxLines(3),
                panel,
                Kit.Note(out var hint, $"Ref_9000_anagram_{style}_hint").CenterText().MaxLines(1).ShrinkToFit(11)
                    .With(out var verdict, new ChangeText(hint, Loc.Text("Ref_9000_anagram_wrong"), 2))),
            MistakeFlash(),
            WinBurst());
        game = new AnagramController(picture, question, winDelay: 1.6f)
        {
            puzzleImageTransform = frame,
            gamePanel = panel.Find<IAnagramStyleGame>() is Component board ? board.Node : panel,
        };
        // A mistake replaces the hint with the verdict for 2 seconds.
        game.OnMistake += verdict.Change;
        return root.Playing(game, $"anagram/tutorial-{style}", new AudioPool(AudioGroup.WIN, winSound));
    }
}
