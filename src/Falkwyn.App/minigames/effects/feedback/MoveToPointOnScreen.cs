/*
 * Slides its node to a point given as a share of the screen, or to a sibling's place. OnStart
 * records the starting position and then picks one trigger: the win, else the chosen round
 * outcomes, else at once. Whatever the trigger, TriggerMove applies the delay and Move builds the
 * goal and starts the slide.
 */
namespace FKW.MiniGames;

/// <summary>Moves to a point on the win, on a round's outcome or, with none of those chosen, at once.</summary>
public sealed class MoveToPointOnScreen : Effect
{
    private IWinable? _winable;
    private Vector2 _startPosition;

    public float durationOfSlide { get; set; } = 0.2f;

    public float screenWidthDivision { get; init; } = 2;

    public float screenHeightDivision { get; init; } = 2;

    public float delay { get; init; }

    public bool MoveOnWin { get; init; }

    public bool MoveOnScoreCorrect { get; init; }

    public bool MoveOnScoreInCorrect { get; init; }

    public bool moveBack { get; init; }

    /// <summary>A sibling whose place is the goal, instead of a point of the screen.</summary>
    public Node? movePosition { get; init; }

    public bool lockX { get; init; }

    public bool lockY { get; init; }

    public void TriggerMove()
    {
        if (delay > 0)
        {
            After(delay, Move);
        }
        else
        {
            Move();
        }
    }

    public void TriggerMove(float duration)
    {
        // The new duration is kept, so later slides and the way back use it too.
        durationOfSlide = duration;
        TriggerMove();
    }

    public void LocalMoveBack() => Node.TweenLocalMove(_startPosition, durationOfSlide);

    public void Disable() => _winable?.OnWin -= TriggerMove;

    protected override void OnStart()
    {
        // The return slide in Move works in world positions, while LocalMoveBack needs a local
        // one.
        _startPosition = moveBack ? Node.Position : Node.LocalPosition;
        if (MoveOnWin)
        {
            _winable = Node.FindInParents<IWinable>();
            _winable?.OnWin += TriggerMove;
        }
        else if (!MoveOnScoreCorrect && !MoveOnScoreInCorrect)
        {
            TriggerMove();
        }
        else if (Node.FindInParents<IScorable>() is { } rounds)
        {
            // Adding null to an event changes nothing, so an outcome that was not chosen gets no
            // handler.
            rounds.OnCorrect += MoveOnScoreCorrect ? TriggerMove : null;
            rounds.OnIncorrect += MoveOnScoreInCorrect ? TriggerMove : null;
        }
    }

    private void Move()
    {
        // A screen 1000 wide with a division of 4 gives X = 250; the default of 2 gives the
        // middle.
        var point = new Vector2(
            lockX ? _startPosition.X : ScreenWidth / screenWidthDivision,
            lockY ? _startPosition.Y : ScreenHeight / screenHeightDivision);
        var slide = movePosition is null
            ? Node.TweenMove(point, durationOfSlide)
            : Node.TweenLocalMove(movePosition.LocalPosition, durationOfSlide);
        if (moveBack)
        {
            // The way back begins only when the first slide has ended.
            slide.OnComplete(() => Node.TweenMove(_startPosition, durationOfSlide));
        }
    }
}
