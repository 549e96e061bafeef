namespace FKW.MiniGames;

/// <summary>Spins, so many degrees a second about x, y and z.</summary>
public sealed class SpriteSpin(Vector3 _spinVector) : Component
{
    public bool RandomStartRotation { get; init; }

    /// <summary>Despite its name, this always reverses the spin.</summary>
    public bool RandomRotationDirection { get; init; }

    public int maxRandomisation { get; init; }

    protected override void OnStart()
    {
        if (RandomStartRotation)
        {
            Node.LocalRotation = Rng.Range(0, 360);
        }

        _spinVector *= RandomRotationDirection ? -1 : 1;
        _spinVector.Z += Rng.Range(0, maxRandomisation);
    }

    protected override void OnUpdate() => Node.LocalAngles += _spinVector * Time.Delta;
}
