namespace Falkwyn.App.Tests;

/// <summary>Shakes the phone until the bar is full.</summary>
public sealed class ShakePlayer() : Player(PuzzleTypes.SHAKE)
{
    public override void Win(Round round)
    {
        round.Phone.Simulator.IsShaking = true;
        round.Phone.Wait(2);
        round.Shot("playing");
        round.Phone.Until(() => round.Find<Slider>().Value == 1);
        round.Phone.Simulator.IsShaking = false;
    }
}
