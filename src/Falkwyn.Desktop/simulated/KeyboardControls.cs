namespace Falkwyn.Desktop;

/// <summary>The keys that walk, turn, tilt, shake and shout. They rest while a text field is being edited.</summary>
internal sealed class KeyboardControls(SimulatedHardware hardware)
{
    private const float TurnRate = 90;
    private const float FullTilt = 0.6f;
    private const float TiltRate = 3;

    private readonly DisplayInput _input = Display.Phone.Input;
    private float? _forward;
    private bool _isTilting;
    private bool _wasShaking;
    private bool _wasShouting;

    public void Step()
    {
        hardware.Walker.Heading += Axis(Key.Q, Key.E) * TurnRate * Time.FrameDelta;
        Walk(new Vector2(Axis(Key.Left, Key.Right), Axis(Key.Down, Key.Up)));
        Tilt(new Vector2(Axis(Key.A, Key.D), Axis(Key.S, Key.W)));

        // Only a key going down or up counts, so that idle keys do not undo the panel or a script.
        if (IsHeld(Key.Space) != _wasShaking)
        {
            hardware.Motion.IsShaking = _wasShaking = !_wasShaking;
        }

        if (IsHeld(Key.X) != _wasShouting)
        {
            _wasShouting = !_wasShouting;
            hardware.Microphone.Loudness = _wasShouting ? 1 : 0;
        }
    }

    private bool IsHeld(Key key) => _input.IsHeld(key) && TextField.Editing is null;

    private float Axis(Key less, Key more) => (IsHeld(more) ? 1 : 0) - (IsHeld(less) ? 1 : 0);

    private void Walk(Vector2 direction)
    {
        if (direction == Vector2.Zero)
        {
            _forward = null;
            return;
        }

        var turn = float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Y));
        if (hardware.Sensors.IsInUse(Sensor.ArCamera))
        {
            hardware.Ar.Stride(hardware.Walker.Heading + turn, Time.FrameDelta);
        }
        else
        {
            // Fixed when the walk begins: a map that follows the compass would otherwise lead the walker in circles.
            _forward ??= hardware.Walker.ScreenUp;
            hardware.Walker.Stride(_forward.Value + turn, Time.FrameDelta);
        }
    }

    private void Tilt(Vector2 direction)
    {
        if (_isTilting || direction != Vector2.Zero)
        {
            var gap = (direction * FullTilt) - hardware.Motion.Tilt;
            hardware.Motion.Tilt += gap * (TiltRate * Time.FrameDelta / MathF.Max(gap.Length(), TiltRate * Time.FrameDelta));
            _isTilting = direction != Vector2.Zero || hardware.Motion.Tilt != Vector2.Zero;
        }
    }
}
