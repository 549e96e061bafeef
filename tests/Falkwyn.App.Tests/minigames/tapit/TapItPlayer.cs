/*
 * Wins the tap game by tapping the button and letting the game run briefly after each tap, until a
 * score is set, the bar is full or 90 taps are spent.
 */
namespace Falkwyn.App.Tests;

/// <summary>Taps six times a second.</summary>
public sealed class TapItPlayer() : Player(PuzzleTypes.TAP_IT)
{
    public override void Win(Round round)
    {
        var button = round.Phone.Find("#tap").Centre;
        for (var taps = 0; taps < 90 && round.Score is null && round.Find<Slider>().Value < 1; taps++)
        {
            round.Phone.Tap(button);
            round.Phone.Step(3);
            if (taps == 12)
            {
                round.Shot("playing");
            }
        }
    }
}
