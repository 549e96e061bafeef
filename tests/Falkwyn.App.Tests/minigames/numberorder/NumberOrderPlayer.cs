/*
 * Plays number boards by reading what the buttons show. Read waits, ranks the buttons through
 * RankOf and returns the centres in ascending order, which Win taps through once for each board.
 * Err taps the last of them, which is a mistake as long as lower ones are still open.
 */
using FKW.MiniGames.NumberOrder;

namespace Falkwyn.App.Tests;

/// <summary>Orders the buttons by the digits, the picture or the title that each shows.</summary>
public sealed class NumberOrderPlayer() : Player(PuzzleTypes.NUMBER_JUMP)
{
    /// <summary>Waits for a board to be dealt, and answers where to press, in order.</summary>
    public static List<Vector2> Read(Round round)
    {
        round.Phone.Wait(3);
        var game = round.Find<NumberOrderController>();
        return [.. round.FindAll<NumberButton>()
            .Select(button => (button.Node, Rank: RankOf(button.Node, game)))
            .Where(shown => shown.Rank >= 0)
            .OrderBy(shown => shown.Rank)
            .Select(shown => shown.Node.Find<Button>()!.Node.WorldRect.Center)];
    }

    public override string WrongAnswer(int style) => "incorrect";

    public override void Win(Round round)
    {
        for (var board = 0; board < round.Find<PointsManager>().numberOfRounds; board++)
        {
            foreach (var (pressed, point) in Read(round).Index())
            {
                if (board == 1 && pressed == 2)
                {
                    round.Phone.Step(4);
                    round.Shot("playing");
                }

                round.Phone.Tap(point);
            }
        }
    }

    public override void Err(Round round) => round.Phone.Tap(Read(round)[^1]);

    private static int RankOf(Node button, NumberOrderController game)
    {
        if (game.styleNumberJumpButtons is { } pictures)
        {
            return pictures.sprites.ToList()
                .FindIndex(sprite => button.FindAll<Image>().Exists(image => image.Enabled && image.Sprite == sprite));
        }

        // Without a title list the null-conditional chain gives null and the text is parsed: "12"
        // ranks 12, and a text that is no number ranks -1, which Read leaves out. With a list, the
        // title must match exactly one item, or Single throws.
        var text = button.Find<Label>()!.Text;
        return game.PuzzDiff._textNumArray?.Single(item => item._title == text)._number
            ?? (int.TryParse(text, out var number) ? number : -1);
    }
}
