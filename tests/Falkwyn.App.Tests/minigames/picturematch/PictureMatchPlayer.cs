/*
 * Finds the doubled picture in a heap of moving icons. Heap waits for the icons to calm down and
 * puts the pair at the front, so Win taps the first two entries and Err the third. Positions are
 * read at the moment of each tap, since icons may still drift.
 */
using FKW.MiniGames.PictureMatch;

namespace Falkwyn.App.Tests;

/// <summary>Waits for the heap to settle, and looks for the picture that is there twice.</summary>
public sealed class PictureMatchPlayer() : Player(PuzzleTypes.IMAGE_MATCH)
{
    /// <summary>The icons of the settled heap, the pair first.</summary>
    public static List<IconObject> Heap(Round round)
    {
        var (icons, scene) = (round.FindAll<IconObject>(), round.Node("scene"));
        round.Phone.Until(() => icons.TrueForAll(icon => scene.Contains(icon.Node.Position) && icon.rb.Velocity.Length() < 150));
        // With one pair in the heap, its group of two sorts first, and whatever follows from index
        // 2 has no twin.
        return [.. icons.GroupBy(icon => icon.Picture).OrderByDescending(alike => alike.Count()).SelectMany(alike => alike)];
    }

    public override string WrongAnswer(int style) => "Wrong!";

    public override void Win(Round round)
    {
        for (var left = round.Find<PointsManager>().numberOfRounds; left > 0; left--)
        {
            var heap = Heap(round);
            round.Phone.Tap(heap[0].Node.Position);
            if (left == 2)
            {
                round.Phone.Step(4);
                round.Shot("playing");
            }

            round.Phone.Tap(heap[1].Node.Position);
            round.Phone.Wait(left > 1 ? 2.5f : 0);
        }
    }

    public override void Err(Round round) => round.Phone.Tap(Heap(round)[2].Node.Position);
}
