namespace FKW.MiniGames.MarbleMaze;

/// <summary>
/// Makes gravity follow the phone's tilt while playing, and switches it off otherwise. On a machine with a keyboard, W A S D held
/// down tilt the maze harder than a hand would, in place of the sensor.
/// </summary>
public sealed class RotateWithAccelerometer(bool playingAtStart = false) : Component
{
    private const float KeyGravity = 20;
    private static readonly Vector2 UsualGravity = new(0, -9.81f);

    public bool Playing { get; set; }

    /// <summary>The gravity that the keys set across, while one of them is held.</summary>
    public float xValue { get; private set; }

    /// <summary>The gravity that the keys set along, while one of them is held.</summary>
    public float yValue { get; private set; }

    protected override void OnEnable() => WhenDisabled(Device.Sensors.Use(Sensor.Tilt).Dispose);

    protected override void OnStart() => Playing |= playingAtStart;

    protected override void OnUpdate() =>
        Physics.Gravity = !Playing ? Vector2.Zero
            : ReadKeys() ? new Vector2(xValue, yValue)
            : 10 * Device.Motion.Acceleration.AsVector2();

    protected override void OnDestroy() => Physics.Gravity = UsualGravity;

    private bool ReadKeys()
    {
        yValue = Input.IsHeld(Key.W) ? KeyGravity : Input.IsHeld(Key.S) ? -KeyGravity : 0;
        xValue = Input.IsHeld(Key.A) ? -KeyGravity : Input.IsHeld(Key.D) ? KeyGravity : 0;
        return Input.IsHeld(Key.W) || Input.IsHeld(Key.S) || Input.IsHeld(Key.A) || Input.IsHeld(Key.D);
    }
}
