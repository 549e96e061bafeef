/*
 * Steers the ball through the maze, frame by frame, towards the next cell that NextCell gives. Win
 * and Err go through RollTo, which tilts the phone, while WinByKeyboard turns Push into held keys
 * through Steer. Each of them first taps the maze button, as the game starts with it. The loops
 * give up silently after a fixed number of frames, so the caller has to check how the round ended.
 */
using FKW.MiniGames.MarbleMaze;

namespace Falkwyn.App.Tests;

/// <summary>Follows the shortest safe way, tilting no further than the keyboard can.</summary>
public sealed class MarbleMazePlayer() : Player(PuzzleTypes.MARBLE_MAZE)
{
    /// <summary>
    /// No diagonals, so that a way never cuts across the corner of a wall.
    /// </summary>
    private static readonly (int X, int Y)[] Steps = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    public override string WrongAnswer(int style) => "Fail";

    public override void Win(Round round)
    {
        round.Phone.Tap("#maze-button");
        var stars = round.Find<PointsManager>();
        // At least one star is asked for, even where numberOfRounds is 0; otherwise the loop would
        // end before the first frame.
        RollTo(round, MapGenerator.Exit, () => stars.currentScore >= Math.Max(1, stars.numberOfRounds));
    }

    public override void Err(Round round)
    {
        round.Phone.Tap("#maze-button");
        RollTo(round, MapGenerator.Trap, () => round.Find<TargetBall>().Node.Get<Rigidbody>() is null);
    }

    /// <summary>Wins with W A S D alone, as a person does: seeing the ball late, and changing keys only a few times a second.</summary>
    public static void WinByKeyboard(Round round, int framesLate, int framesAKey = 4)
    {
        round.Phone.Tap("#maze-button");
        var (maze, stars) = (round.Find<MapGenerator>(), round.Find<PointsManager>());
        var seen = new Queue<(Color32[,] Grid, Vector2 At, Vector2 Speed)>();
        for (var frame = 0; frame < 5400 && stars.currentScore < Math.Max(1, stars.numberOfRounds); frame++)
        {
            var ball = round.Find<TargetBall>().Node;
            // Turned into cells a second, the unit that Push reckons in. A ball without a body
            // counts as standing still.
            var speed = (ball.Get<Rigidbody>()?.Velocity ?? default) / (maze.tileSize * round.Game.PoiMetaObj._canvasScaleFactor);
            seen.Enqueue((maze.colourArray, round.Node("tiles").ToLocal(ball.Position) / maze.tileSize, speed));
            // Dequeue comes before the test of the frame, so one sighting leaves the queue each
            // frame and the delay stays at framesLate. With 6, the seventh frame acts on the first
            // sighting. The grid is queued with the position, so both belong to the same moment.
            if (seen.Count > framesLate && seen.Dequeue() is var late && frame % framesAKey == 0)
            {
                Steer(round.Phone, Push(late.Grid, late.At, late.Speed));
            }

            round.Phone.Step();
        }

        Steer(round.Phone, Vector2.Zero);
    }

    // In cells a second: what is lacking of a stroll towards the next cell.
    private static Vector2 Push(Color32[,] grid, Vector2 at, Vector2 speed)
    {
        var next = NextCell(grid, ((int)at.X, (int)at.Y), MapGenerator.Exit);
        // With the next cell to the right, a ball at rest gives 1.5, which presses D; at speed 1
        // it gives 0.5 and no key; at 2.2 it gives -0.7, and A brakes.
        return (new Vector2(next.X + 0.5f, next.Y + 0.5f) - at).Normalized() * 1.5f - speed;
    }

    private static void Steer(PhoneDriver phone, Vector2 push)
    {
        const float Noticed = 0.6f;
        phone.HoldKey("W", push.Y > Noticed);
        phone.HoldKey("A", push.X < -Noticed);
        phone.HoldKey("S", push.Y < -Noticed);
        phone.HoldKey("D", push.X > Noticed);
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
            // From rest, 220 / 150 is about 1.47, which the next line cuts to 0.6 without changing
            // the direction.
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
        // Turns a flat index into a cell: in a grid 3 high, 7 becomes (2, 1).
        var cells = Enumerable.Range(0, grid.Length).Select(i => (X: i / grid.GetLength(1), Y: i % grid.GetLength(1)));
        // Holds for each reached cell the neighbour one step nearer the goal. A goal leads to
        // itself, so a ball on it is steered to its centre.
        var towardsGoal = cells.Where(cell => grid[cell.X, cell.Y] == goal).ToDictionary(cell => cell);
        for (var open = new Queue<(int X, int Y)>(towardsGoal.Keys); open.TryDequeue(out var cell);)
        {
            foreach (var beside in Steps.Select(step => (X: cell.X + step.X, Y: cell.Y + step.Y)))
            {
                // Relies on walls round the grid's edge: walls are not opened, so no lookup falls
                // outside the array.
                var colour = grid[beside.X, beside.Y];
                // The first entry for a cell stays, and the flood is breadth-first, so it is the
                // shortest way. A trap gets an entry but is not opened: a ball on one finds its
                // way off, yet no way leads across.
                if (colour != MapGenerator.Wall && towardsGoal.TryAdd(beside, cell) && colour != MapGenerator.Trap)
                {
                    open.Enqueue(beside);
                }
            }
        }

        return towardsGoal.TryGetValue(ball, out var next) ? next : throw new InvalidOperationException($"No way on from {ball}.");
    }
}
