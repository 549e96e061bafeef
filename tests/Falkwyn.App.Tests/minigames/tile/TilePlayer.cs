/*
 * Solves a sliding-tile board by deepening the search step by step. Win reads the board once,
 * calls Solve with a limit that grows by one until it succeeds, then replays the gap's walk as
 * drags. Solve tries moves on cloned boards but extends the one shared walk, so it takes back each
 * failed step.
 */
using FKW.MiniGames.SlidingTiles;

namespace Falkwyn.App.Tests;

/// <summary>Searches for the shortest solution, and drags it out.</summary>
public sealed class TilePlayer() : Player(PuzzleTypes.TILE)
{
    public override void Win(Round round)
    {
        var board = round.Find<NineSlicePuzzle>();
        var state = board.GetBoardState();
        List<GridPoint> walk = [round.FindAll<SliceCell>().Single(cell => cell.TileImage is null).CurrentCoords];
        var moves = 0;
        while (!Solve(state, walk, moves))
        {
            moves++;
        }

        foreach (var (gap, tile) in walk.Zip(walk.Skip(1)))
        {
            // Of each pair in the walk, the second cell holds the tile that slides into the first.
            round.Phone.Drag(board.GetPanel(tile.X, tile.Y).Node.Position, board.GetPanel(gap.X, gap.Y).Node.Position, 0.15f);
        }
    }

    // Extends the gap's walk to a solution, if there is one within so many moves.
    private static bool Solve(GridPoint[,] state, List<GridPoint> walk, int moves)
    {
        var cells = GridPoint.Square(state.GetLength(0)).ToList();
        // A move shifts one tile by one cell, so a sum of distances above the moves left rules
        // this branch out.
        var distance = cells.Sum(cell => state[cell.X, cell.Y] is var home && home != GridPoint.Gap
            ? Math.Abs(home.X - cell.X) + Math.Abs(home.Y - cell.Y)
            : 0);
        if (distance == 0 || distance > moves)
        {
            return distance == 0;
        }

        var gap = walk[^1];
        // The last two cells of the walk are the gap itself and the cell it came from, so no move
        // is undone at once.
        foreach (var tile in GridPoint.Steps.Select(step => gap + step).Intersect(cells).Except(walk.TakeLast(2)).ToList())
        {
            var next = (GridPoint[,])state.Clone();
            (next[gap.X, gap.Y], next[tile.X, tile.Y]) = (state[tile.X, tile.Y], GridPoint.Gap);
            walk.Add(tile);
            if (Solve(next, walk, moves - 1))
            {
                return true;
            }

            walk.RemoveAt(walk.Count - 1);
        }

        return false;
    }
}
