/*
 * Plays the throwing game in its four styles by pressing the shot, moving it over a few frames and
 * letting go. ShootAtTarget works out where the target will be and passes that point to Shoot,
 * which returns once the shot has been used up. Win repeats this until there is a score or no shot
 * is left.
 */
using FKW.MiniGames.FlingIt;

namespace Falkwyn.App.Tests;

/// <summary>Watches how the target moves, and throws at where it will be.</summary>
public sealed class FlingItPlayer() : Player(PuzzleTypes.FLING_IT)
{
    private const int Slingshot = 2;
    private const int Cauldron = 3;

    /// <summary>Takes one shot towards a point, and waits until it is used up.</summary>
    public static void Shoot(Round round, Vector2 point, bool photograph = false)
    {
        var phone = round.Phone;
        var ammo = round.Find<AmmoManager>();
        var (before, from) = (ammo.ShotsLeft, round.Node(round.Style == 0 ? "crate" : "shot").Position);
        // In the cauldron style the throw rises by a fixed 2200, and only the point's X steers it.
        var way = round.Style == Cauldron ? new Vector2(point.X - from.X, 2200).Normalized() : (point - from).Normalized();
        phone.Press(from);
        phone.Step(5);
        for (var frame = 1; frame <= 5; frame++)
        {
            // The slingshot is pulled 250 units away from the point, while the other styles sweep
            // 475 units towards it.
            phone.Move(from + way * frame * (round.Style == Slingshot ? -50 : 95));
        }

        if (photograph)
        {
            round.Shot("playing");
        }

        phone.Release();
        phone.Until(() => ammo.ShotsLeft < before);
        phone.Step();
    }

    public static void ShootAtTarget(Round round, bool photograph = false)
    {
        var target = round.Node("target");
        var seen = target.Position;
        round.Phone.Step(2);
        var secondsToHit = round.Style == Cauldron ? 1.2f : 0.65f;
        // Two frames' travel times 15 is thirty frames' travel, taken as one second. A target that
        // moved 4 units in them is led by 39 units at 0.65 seconds, or by 72 at 1.2.
        var ahead = target.Position + (target.Position - seen) * 15 * secondsToHit;

        // It turns before the edge.
        Shoot(round, ahead with { X = Math.Clamp(ahead.X, 260, 820) }, photograph);
    }

    public override void Win(Round round)
    {
        for (var shot = 0; round.Score is null && round.Find<AmmoManager>().ShotsLeft > 0; shot++)
        {
            ShootAtTarget(round, photograph: shot == 2);
        }
    }
}
