namespace FKW.MiniGames.LookSeek;

/// <summary>Shifts the map up and down as the phone is tipped, by so many pixels a g.</summary>
public sealed class MoveBasedOnGyro(Node tiles, int speed = 100) : Component
{
    private float _previousGyroY;

    protected override void OnCreate()
    {
        Enabled = Device.Motion.HasGyroscope;
        FKW_Logger.Log(Enabled ? "Gyro Enabled" : "Not enabled");
    }

    protected override void OnEnable()
    {
        WhenDisabled(Device.Sensors.Use(Sensor.Tilt).Dispose);
        _previousGyroY = Device.Motion.Acceleration.Y;
    }

    protected override void OnUpdate()
    {
        var currentGyroY = Device.Motion.Acceleration.Y;
        if (currentGyroY != _previousGyroY)
        {
            tiles.Position += new Vector2(0, (currentGyroY - _previousGyroY) * speed);
            _previousGyroY = currentGyroY;
        }
    }
}
