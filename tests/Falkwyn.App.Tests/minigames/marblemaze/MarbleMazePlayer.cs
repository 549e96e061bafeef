using FKW.MiniGames.MarbleMaze;

namespace Falkwyn.App.Tests;

/// <summary>Follows the shortest safe way, tilting no further than the keyboard can.</summary>
public sealed class MarbleMazePlayer() : Player(PuzzleTypes.MARBLE_MAZE)
{
    private static readonly (int X, int Y)[] Steps = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    public override string WrongAnswer(int style) => "Fail";

    public override void Win(Round round)
    {
        round.Phone.Tap("#maze-button");
        var stars = round.Find<PointsManager>();
        RollTo(round, MapGenerator.Exit, () => stars.currentScore >= Math.Max(1, stars.numberOfRounds));
    }

    public override void Err(Round round)
    {
        round.Phone.Tap("#maze-button");
        RollTo(round, MapGenerator.Trap, () => round.Find<TargetBall>().Node.Get<Rigidbody>() is null);
    }

    private static void RollTo(Round round, Color32 goal, Func<bool> done)
    {
        var maze = round.Find<MapGenerator>();
        for (var frame = 0; frame < 3000 && !done(); frame++)
        {
            var ball = round.Find<TargetBall>().Node;
            var at = round.Node("tiles").ToLocal(ball.Position) / maze.tileSize;
            var next = NextCell(maze.colourArray, ((int)at.X, (int)at.Y), goal);
            var wanted = (new Vector2(next.X + 0.5f, next.Y + 0.5f) - at).Normalized() * 220;
            var tilt = (wanted - (ball.Get<Rigidbody>()?.Velocity ?? default)) / 150;
            tilt = tilt.Normalized() * MathF.Min(tilt.Length(), 0.6f);
            round.Phone.Tilt(tilt.X, tilt.Y);
            if (frame == 80 && goal == MapGenerator.Exit)
            {
                round.Shot("playing");
            }
        }

        round.Phone.Tilt(0, 0);
    }

    // Floods the floor outwards from the goals, until it reaches the ball.
    private static (int X, int Y) NextCell(Color32[,] grid, (int X, int Y) ball, Color32 goal)
    {
        var cells = Enumerable.Range(0, grid.Length).Select(i => (X: i / grid.GetLength(1), Y: i % grid.GetLength(1)));
        var towardsGoal = cells.Where(cell => grid[cell.X, cell.Y] == goal).ToDictionary(cell => cell);
        for (var open = new Queue<(int X, int Y)>(towardsGoal.Keys); open.TryDequeue(out var cell);)
        {
            foreach (var beside in Steps.Select(step => (X: cell.X + step.X, Y: cell.Y + step.Y)))
            {
                var colour = grid[beside.X, beside.Y];
                if (colour != MapGenerator.Wall && colour != MapGenerator.Trap && towardsGoal.TryAdd(beside, cell))
                {
                    open.Enqueue(beside);
                }
            }
        }

        return towardsGoal.TryGetValue(ball, out var next) ? next : throw new InvalidOperationException($"No way on from {ball}.");
    }
}
