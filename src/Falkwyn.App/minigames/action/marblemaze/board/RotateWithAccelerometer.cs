namespace FKW.MiniGames.MarbleMaze;

/// <summary>Makes gravity follow the phone's tilt while playing, and switches it off otherwise.</summary>
public sealed class RotateWithAccelerometer(bool playingAtStart = false) : Component
{
    private static readonly Vector2 UsualGravity = new(0, -9.81f);

    public bool Playing { get; set; }

    protected override void OnEnable() => WhenDisabled(Device.Sensors.Use(Sensor.Tilt).Dispose);

    protected override void OnStart() => Playing |= playingAtStart;

    protected override void OnUpdate() => Physics.Gravity = Playing ? 10 * Device.Motion.Acceleration.AsVector2() : Vector2.Zero;

    protected override void OnDestroy() => Physics.Gravity = UsualGravity;
}
