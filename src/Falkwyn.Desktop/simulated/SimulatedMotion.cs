namespace Falkwyn.Desktop;

/// <summary>The hand that tilts and shakes the simulated phone.</summary>
public sealed class SimulatedMotion : IMotion
{
    private const float ShakeStrength = 4;
    private const float ShakeTurnPerFrame = 1.3f;

    private float _shakeAngle;

    /// <summary>Gravity along the screen's axes, in g.</summary>
    public Vector2 Tilt
    {
        get;
        set => field = value.Length() > 1 ? Vector2.Normalize(value) : value;
    }

    public bool IsShaking { get; set; }

    public bool HasGyroscope => true;

    // The shake goes round in a circle, so that no frame catches it at a standstill.
    public Vector3 Acceleration => IsShaking
        ? new Vector3(ShakeStrength * MathF.Cos(_shakeAngle), ShakeStrength * MathF.Sin(_shakeAngle), -1)
        : new Vector3(Tilt, -MathF.Sqrt(MathF.Max(0, 1 - Tilt.LengthSquared())));

    public void Step() => _shakeAngle = (_shakeAngle + ShakeTurnPerFrame) % MathF.Tau;
}
