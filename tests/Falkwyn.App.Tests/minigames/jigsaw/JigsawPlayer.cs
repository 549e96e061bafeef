using FKW.MiniGames.Jigsaw;

namespace Falkwyn.App.Tests;

/// <summary>Takes the top piece, and drops it near the part of the frame that its picture belongs to.</summary>
public sealed class JigsawPlayer() : Player(PuzzleTypes.JIGSAW)
{
    // A piece's rectangle is that of the whole picture which it shows a part of.
    public static Vector2 PlaceOf(Round round, PuzzlePiece piece) =>
        piece.Node.Position + round.Node("picture").WorldRect.Min - piece.Node.WorldRect.Min;

    public override void Win(Round round) => Win(round, shot: "playing");

    public void Win(Round round, string shot)
    {
        var loose = round.FindAll<PuzzlePiece>().Where(piece => !piece.correctPosition).Reverse().ToList();
        foreach (var (i, piece) in loose.Index())
        {
            round.Phone.Drag(piece.Node.Position, PlaceOf(round, piece) + new Vector2(30, -30), 0.1f);
            round.Phone.Step(2);
            if (i == loose.Count / 2)
            {
                round.Shot(shot);
            }
        }
    }
}
