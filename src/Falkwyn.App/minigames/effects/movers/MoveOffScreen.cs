/*
 * Picks a goal beyond the chosen edge and slides the node there, optionally turning it to suit the
 * direction.
 */
namespace FKW.MiniGames;

/// <summary>Flies its node far past one edge of the screen.</summary>
public sealed class MoveOffScreen(MoveOffScreen.Direction direction, int duration) : Effect
{
    public enum Direction
    {
        left,
        right,
        up,
        down,
    }

    public bool faceMovementDirection { get; init; }

    /// <summary>Leaves by any point of that edge, instead of straight.</summary>
    public bool randomisedPosition { get; set; }

    /// <summary>
    /// Both values are stored for the next Move; a slide already running keeps its goal.
    /// </summary>
    public void SetDirection(Direction way, bool randomised) => (direction, randomisedPosition) = (way, randomised);

    public void Move()
    {
        var along = randomisedPosition ? new Vector2(Rng.Range(0, ScreenWidth), Rng.Range(0, ScreenHeight)) : Node.Position;
        // Each case replaces one coordinate of the point and keeps the other. On a screen 1000
        // wide, left ends at X = -1000 and right at X = 2000, each a full width past its edge.
        var (goal, facing) = direction switch
        {
            Direction.left => (along with { X = -ScreenWidth }, 0),
            Direction.right => (along with { X = 2 * ScreenWidth }, 180),
            Direction.up => (along with { Y = 2 * ScreenHeight }, 90),
            _ => (along with { Y = -2 * ScreenHeight }, 270),
        };
        Node.TweenMove(goal, duration);
        if (faceMovementDirection)
        {
            Node.LocalAngles = new Vector3(0, facing, 0);
        }
    }
}
