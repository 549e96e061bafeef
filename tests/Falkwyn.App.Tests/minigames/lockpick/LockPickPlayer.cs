/*
 * Opens the lock by watching the slider's value and tapping when the needle is where it is wanted.
 * StopNeedle makes one tap, on the middle or near an end; Win repeats it once for each pin, and
 * Err makes a single miss.
 */
using FKW.MiniGames.LockPick;

namespace Falkwyn.App.Tests;

/// <summary>Watches the needle, and taps as it passes the middle or, to miss, an end.</summary>
public sealed class LockPickPlayer() : Player(PuzzleTypes.LOCK_PICK)
{
    public static void StopNeedle(Round round, bool inSweetSpot)
    {
        var (reaction, slider) = (round.Find<LockReactionTest>(), round.Find<Slider>());
        round.Phone.Until(() => !reaction.IsLocked);
        round.Phone.Step(2);
        // A hit is tapped between 0.485 and 0.515 of the slider, and a miss above 0.9.
        round.Phone.Until(() => inSweetSpot ? MathF.Abs(slider.Value - 0.5f) < 0.015f : slider.Value > 0.9f, 30);
        round.Phone.Tap(round.Phone.Find("#tap").Centre);
    }

    public override string WrongAnswer(int style) => "pin";

    public override void Win(Round round)
    {
        var pins = round.FindAll<LockPinController>().Count;
        for (var pin = 1; pin <= pins; pin++)
        {
            StopNeedle(round, inSweetSpot: true);
            round.Phone.Wait(0.7f);
            if (pin == 3)
            {
                round.Shot($"playing-{pins}-pins");
            }
        }

        round.Phone.Until(() => round.Score is not null);
    }

    public override void Err(Round round) => StopNeedle(round, inSweetSpot: false);
}
