using FKW.MiniGames.LookSeek;

namespace Falkwyn.App.Tests;

/// <summary>Drags each target under the lens, a stroke at a time, and holds it there.</summary>
public sealed class LookSeekPlayer() : Player(PuzzleTypes.LOOK_SEEK)
{
    public static List<HiddenObjectTile> Targets(Round round) => round.FindAll<HiddenObjectTile>().FindAll(tile => tile.IsHiddenTile());

    /// <summary>Brings a tile as near to the lens as the border allows.</summary>
    public static void LookAt(Round round, Node tile)
    {
        var lens = round.Node("lens").Position;
        for (var strokes = 0; strokes < 20 && Vector2.Distance(lens, tile.Position) > 150; strokes++)
        {
            round.Phone.Drag(lens, lens + Vector2.Clamp(lens - tile.Position, new Vector2(-500), new Vector2(500)), 0.2f);
        }
    }

    public override void Win(Round round)
    {
        foreach (var (index, target) in Targets(round).Index())
        {
            LookAt(round, target.Node);
            if (index == 1)
            {
                round.Phone.Wait(0.4f);
                round.Shot("playing");
            }

            round.Phone.Until(target.IsComplete, 2);
        }
    }
}
