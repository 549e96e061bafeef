namespace FKW.MiniGames;

/// <summary>Moves its node in every physics step, so many units a second, and can speed up.</summary>
public abstract class Patrol(float speedX, float speedY, float speedModifyAmount) : Component
{
    private readonly Vector2 _topSpeed = 2 * Vector2.Abs(new Vector2(speedX, speedY));

    public Vector2 Speed { get; private set; } = new(speedX, speedY);

    public void ChangeDirection() => Speed = -Speed;

    /// <summary>Speeds up along each axis that is still below twice its starting speed.</summary>
    public void ModifySpeed() => Speed = new Vector2(Modified(Speed.X, _topSpeed.X), Modified(Speed.Y, _topSpeed.Y));

    protected override void OnPhysicsStep() => Node.LocalPosition += Speed * Time.Delta;

    private float Modified(float speed, float top) => MathF.Abs(speed) < top ? speed * (1 + speedModifyAmount) : speed;
}

/// <summary>Turns back at the edges of the screen.</summary>
public sealed class MoveBackAndForth(float speedX, float speedY = 0, float speedModifyAmount = 0)
    : Patrol(speedX, speedY, speedModifyAmount)
{
    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        if (!Node.GetOrAdd<VisibilityCheck>().CheckFullyOnScreen())
        {
            ChangeDirection();
        }
    }
}

/// <summary>Turns back at triggers and, if it likes, at random moments between them.</summary>
public sealed class MoveAndBounceOffCollider(float speedX, float speedY = 0, float speedModifyAmount = 0)
    : Patrol(speedX, speedY, speedModifyAmount), ITriggerHandler
{
    private bool _inTrigger;

    public bool randomSwitchDirection { get; init; }

    public float minRandomSwitchDelay { get; init; } = 0.3f;

    public float maxRandomSwitchDelay { get; init; } = 2;

    public void OnTriggerEnter(Collider other)
    {
        _inTrigger = true;
        ChangeDirection();
    }

    public void OnTriggerExit(Collider other) => _inTrigger = false;

    protected override void OnStart() => StartRoutine(SwitchAtRandom());

    private IEnumerator<Wait> SwitchAtRandom()
    {
        while (randomSwitchDirection)
        {
            yield return Wait.Seconds(Rng.Range(minRandomSwitchDelay, maxRandomSwitchDelay));
            if (!_inTrigger)
            {
                ChangeDirection();
            }
        }
    }
}
