namespace FKW.Common;

/// <summary>Turns its node to where the player faces on the turned map. Small changes are let go, so that it does not tremble.</summary>
public sealed class FKW_CompassDir : Component
{
    private const float PeriodSeconds = 0.5f;

    private float? _heading;

    public float _thresholdDeg { get; init; } = 5;

    private float Target => Game.Con.CameraCon.CameraEulerRotation() - _heading ?? 0;

    protected override void OnCreate()
    {
        FKW_MapAdaptor.OnCompassChanged += OnCompass;
        WhenDestroyed(() => FKW_MapAdaptor.OnCompassChanged -= OnCompass);
    }

    protected override void OnEnable() => StartRoutine(Check());

    private void OnCompass(float degrees) => _heading = degrees;

    private IEnumerator<Wait> Check()
    {
        while (true)
        {
            yield return Wait.Seconds(PeriodSeconds);
            if (Math.Abs(MathEx.DeltaAngle(Node.LocalRotation, Target)) > _thresholdDeg)
            {
                Node.KillTweens();
                Node.TweenRotation(Target, PeriodSeconds).Ease(Ease.Linear);
            }
        }
    }
}
