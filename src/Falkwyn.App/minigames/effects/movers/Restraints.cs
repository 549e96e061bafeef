namespace FKW.MiniGames;

/// <summary>Keeps its node at the angle it started at, however its parents turn.</summary>
public sealed class LockRotation : Component
{
    private float _rotation;

    protected override void OnStart() => _rotation = Node.Rotation;

    protected override void OnLateUpdate() => Node.Rotation = _rotation;
}

/// <summary>Keeps its node near where it started, within shares of that point's screen coordinates.</summary>
public sealed class ContrainMovement(float maxXMovementAmountFraction, float maxYMovementAmountFraction) : Component
{
    private Vector2 _startingPos;

    protected override void OnStart() => _startingPos = Node.Position;

    protected override void OnUpdate()
    {
        var reach = Vector2.Abs(_startingPos * new Vector2(maxXMovementAmountFraction, maxYMovementAmountFraction));
        var allowed = Vector2.Clamp(Node.Position, _startingPos - reach, _startingPos + reach);
        if (allowed != Node.Position)
        {
            Node.Position = allowed;
        }
    }
}
