namespace Falkwyn.Engine;

/// <summary>
/// Moves the camera as the phone is turned and carried. Nothing is tracked: the place is simulated, and is laid out ahead of
/// wherever the phone points when the session starts.
/// </summary>
/// <param name="reach">How far from its start the camera can be carried before it stops at the walls.</param>
public sealed class ArSession(Spatial camera, ArPlanes planes, float reach) : Component
{
    private const float SecondsToTrack = 0.5f;

    private float _north;
    private Vector2 _carried;

    /// <summary>Forgets the planes and starts again from where the phone is now.</summary>
    public void Reset()
    {
        (_north, _carried) = (Device.Location.Heading, Device.Ar.Offset);
        camera.Position = new Vector3(0, camera.Position.Y, 0);
        planes.Forget();
        ArSystem.Current.State = ArSessionState.SessionInitializing;
        StopAllRoutines();
        After(SecondsToTrack, () => ArSystem.Current.State = ArSessionState.SessionTracking);
    }

    protected override void OnEnable()
    {
        WhenDisabled(Device.Sensors.Use(Sensor.ArCamera).Dispose);
        Reset();
    }

    protected override void OnUpdate()
    {
        var at = new Vector2(camera.Position.X, camera.Position.Z) + (Device.Ar.Offset - _carried).Rotated(_north);
        at = MathEx.MoveTowards(Vector2.Zero, at, reach);
        _carried = Device.Ar.Offset;
        camera.Position = new Vector3(at.X, camera.Position.Y, at.Y);
        camera.Yaw = Device.Location.Heading - _north;
    }

    protected override void OnDisable() => ArSystem.Current.State = ArSessionState.Ready;
}
