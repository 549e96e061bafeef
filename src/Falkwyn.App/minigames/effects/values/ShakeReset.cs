namespace FKW.MiniGames;

/// <summary>Resets the game on a node, or the nearest one above, when the phone is shaken hard.</summary>
public sealed class ShakeReset(Node? game = null, float coolDown = 5) : Component
{
    // A little under 4 g, which is what the simulated phone's hand manages.
    private const float HardShake = 0.5f;

    private bool _cooledDown = true;

    protected override void OnEnable() => WhenDisabled(Device.Sensors.Use(Sensor.Shake).Dispose);

    protected override void OnUpdate()
    {
        var shakeLevel = Time.Delta * Device.Motion.Acceleration.LengthSquared();
        if (shakeLevel > HardShake && _cooledDown)
        {
            _cooledDown = false;
            Tweens.After(this, coolDown, () => _cooledDown = true);
            (game ?? Node).FindInParents<IResetable>()!.ResetViaButton();
        }
    }
}
