/*
 * Copies the ball's position, scale and colour in each update, and derives facing and running from
 * how far that moved it. FindGameBoard has to be called first, since the ball is searched for on
 * that board. A routine waits until the ball exists, hides its image and passes it to
 * AnimatedCharacterFallInPit; until then updates do nothing.
 */
namespace FKW.MiniGames.MarbleMaze;

/// <summary>Stands in for the ball, which it hides: it faces and runs the way the ball rolls, and kicks up dust.</summary>
/// <param name="animator">Has a state for each value of <see cref="Running"/>.</param>
public sealed class AnimatedCharacter(Image image, Animator animator, float idleDelay = 0.3f) : Component
{
    public const string Running = "run";

    // Units a frame below which it counts as standing.
    private const float LeastStep = 0.5f;

    private Node? _gameBoard;
    private Node? _player;
    private Vector2 _previous;
    private float _idleDelayCountdown;

    private TrailManager Trail => Node.Require<TrailManager>();

    public void FindGameBoard(Node board) => Trail.parentBoard = _gameBoard = board;

    public void Reset()
    {
        Trail.Reset();
        // Ends a search that is still waiting, so that two never run side by side.
        StopAllRoutines();
        StartRoutine(FindPlayer());
    }

    protected override void OnStart() => StartRoutine(FindPlayer());

    protected override void OnUpdate()
    {
        if (_player.OrNull() is not { } ball)
        {
            return;
        }

        (Node.Position, Node.LocalScale, image.Color) = (ball.Position, ball.LocalScale, ball.Require<Image>().Color);
        Animate(Node.LocalPosition - _previous);
        _previous = Node.LocalPosition;
        if (ball.Get<Rigidbody>() is { } body)
        {
            // A falling ball has lost its body, so it raises no more dust.
            Trail.PlayerMoving(body.Velocity);
        }
    }

    private IEnumerator<Wait> FindPlayer()
    {
        if (FindBall() is null)
        {
            FKW_Logger.Log("Player Not loaded yet for AnimatedCharacter");
            yield return Wait.Until(() => FindBall() is not null);
        }

        _player = FindBall()!;
        _player.Require<Image>().Enabled = false;
        (Node.Size, Node.Position) = (_player.Size, _player.Position);
        // Starts from the ball's place, or the jump from off the screen would count as a step.
        _previous = Node.LocalPosition;
        Node.Require<AnimatedCharacterFallInPit>().SetPlayer(_player);
    }

    private Node? FindBall() => _gameBoard?.Find<TargetBall>()?.Node;

    private void Animate(Vector2 step)
    {
        var sideways = MathF.Abs(step.X) > LeastStep;
        if (sideways)
        {
            Node.LocalAngles = new Vector3(0, step.X > 0 ? 0 : 180, 0);
        }

        if (sideways || MathF.Abs(step.Y) > LeastStep)
        {
            // Counts up from 0 while standing, so a pause of up to 0.3 seconds, by default,
            // doesn't break the run.
            _idleDelayCountdown = 0;
            animator.SetBool(Running, true);
        }
        else if ((_idleDelayCountdown += Time.Delta) > idleDelay)
        {
            animator.SetBool(Running, false);
        }
    }
}
