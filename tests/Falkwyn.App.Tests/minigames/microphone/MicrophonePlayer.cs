/*
 * Wins the shouting game by keeping the simulated microphone loud until the bar reads 100% or, in
 * any style but 0, until eight lit holes are tapped. The sound stops only afterwards, as silence
 * drains the bar.
 */
using FKW.MiniGames.Microphone;

namespace Falkwyn.App.Tests;

/// <summary>Shouts; on the flute, also taps each hole as it lights.</summary>
public sealed class MicrophonePlayer() : Player(PuzzleTypes.MICROPHONE)
{
    public static void TapHole(Round round, bool lit)
    {
        var holes = round.FindAll<ButtonTapButton>().ConvertAll(hole => hole.Node.Require<CanvasGroup>());
        round.Phone.Until(() => !lit || holes.Exists(hole => hole.Alpha == 1));
        // Compares "is lit" with the wish: true picks the first lit hole, false the first unlit
        // one.
        round.Phone.Tap("#" + holes.First(hole => hole.Alpha == 1 == lit).Node.Name);
    }

    public override void Win(Round round)
    {
        round.Phone.Loud(1);
        if (round.Style == 0)
        {
            round.Phone.Wait(1.2f);
            round.Shot("playing");
            round.Phone.Until("100%");
        }
        else
        {
            for (var note = 0; note < 8; note++)
            {
                TapHole(round, lit: true);
                round.Phone.Wait(0.2f);
                if (note == 4)
                {
                    round.Shot("playing");
                }
            }
        }

        round.Phone.Loud(0);
    }
}
