namespace FKW.MiniGames;

/// <summary>Resets the game on a node, or the nearest one above, when the phone is shaken hard or the space bar is held.</summary>
public sealed class ShakeReset(Node? game = null, float coolDown = 5) : Component
{
    private bool _cooledDown = true;

    protected override void OnEnable() => WhenDisabled(Device.Sensors.Use(Sensor.Shake).Dispose);

    protected override void OnUpdate()
    {
        var shakeLevel = Input.IsHeld(Key.Space) ? 2 : Time.Delta * Device.Motion.Acceleration.LengthSquared();
        if (shakeLevel > 1 && _cooledDown)
        {
            _cooledDown = false;
            Tweens.After(this, coolDown, () => _cooledDown = true);
            (game ?? Node).FindInParents<IResetable>()!.ResetViaButton();
        }
    }
}
