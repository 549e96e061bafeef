/*
 * Stops a moving bar by watching it frame by frame. Win aims at the middle of the drawn zone and
 * Err at a value far from it, and both leave the pressing to Play. Below style 2 a tap starts the
 * bar and a second press stops it; from style 2 on the finger stays down and lifting it ends the
 * try.
 */
using FKW.MiniGames.SweetSpot;

namespace Falkwyn.App.Tests;

/// <summary>Watches the bar, and stops it in the middle of the zone that is drawn on it.</summary>
public sealed class SweetSpotPlayer() : Player(PuzzleTypes.SWEET_SPOT)
{
    public override string WrongAnswer(int style) => "Wrong";

    public override void Win(Round round)
    {
        var (bar, zone) = (round.Find<Slider>(), round.Find<SweetZone>().Node);
        var middle = zone.AnchoredPosition.X / bar.Node.Width;
        Play(round, () => MathF.Abs(bar.NormalizedValue - middle) < 0.02f, shoot: true);
    }

    public override void Err(Round round) => Play(round, () => MathF.Abs(round.Find<Slider>().NormalizedValue - 0.5f) < 0.4f);

    private static void Play(Round round, Func<bool> isTime, bool shoot = false)
    {
        var phone = round.Phone;
        var held = round.Style >= 2;
        var point = round.Style == 2 ? new Vector2(540, 1000) : phone.Find("#tap").Centre;
        phone.Press(point);
        if (!held)
        {
            phone.Release();
        }

        // Gives up after 300 frames, so a bar that never gets there fails the test instead of
        // hanging it.
        for (var frame = 0; frame < 300 && !isTime(); frame++)
        {
            if (round.Style == 2)
            {
                phone.Move(point + 120 * MathEx.Direction(frame * 25));
            }
            else
            {
                phone.Step();
            }
        }

        if (shoot)
        {
            round.Shot("playing");
        }

        if (!held)
        {
            phone.Press(point);
        }

        phone.Release();
    }
}
