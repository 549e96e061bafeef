/*
 * Traces the patterns of a board with one finger. Patterns sorts the touch points by AlphaValue
 * and splits them by colour, and Win presses the first point of each pattern, slides through the
 * rest and lifts. Err jumps from a first point straight to an inactive one, so it needs a board
 * that has one.
 */
using FKW.MiniGames.PointTrace;

namespace Falkwyn.App.Tests;

/// <summary>Slides along each pattern in one stroke.</summary>
public sealed class PointTracePlayer() : Player(PuzzleTypes.POINT_TRACE)
{
    private const float PixelsAFrame = 45;

    private static void Slide(PhoneDriver phone, Vector2 from, Vector2 to)
    {
        // MoveTowards never overshoots and ends exactly on the target, so the comparison of
        // vectors is sure to end the loop.
        while (from != to)
        {
            from = MathEx.MoveTowards(from, to, PixelsAFrame);
            phone.Move(from);
        }
    }

    public override string WrongAnswer(int style) => "Fail";

    public override void Win(Round round)
    {
        var patterns = Patterns(round);
        foreach (var pattern in patterns)
        {
            round.Phone.Press(pattern[0]);
            for (var i = 1; i < pattern.Count; i++)
            {
                if (pattern == patterns[^1] && i == pattern.Count * 2 / 3)
                {
                    round.Shot("playing");
                }

                Slide(round.Phone, pattern[i - 1], pattern[i]);
            }

            round.Phone.Release();
        }
    }

    public override void Err(Round round)
    {
        round.Phone.Press(Patterns(round)[0][0]);
        round.Phone.Move(round.Find<InactiveTouchPoint>().Node.Position);
        round.Phone.Release();
    }

    private static List<List<Vector2>> Patterns(Round round) =>
    [
        .. round.FindAll<TouchPoint>().OrderBy(point => point.AlphaValue)
            .GroupBy(point => point.ColourValue, point => point.Node.Position, (_, places) => places.ToList()),
    ];
}
