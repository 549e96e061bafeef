/*
 * Gives one speed to all the animators every frame: the maximum during shaking, then a steady fall
 * to the slowest speed, which is held until a rotation comes near level.
 */
namespace FKW.MiniGames.Shake;

/// <summary>Runs animations while the phone is shaken. Afterwards they slow down, and stop once they are back near level.</summary>
public sealed class FluidAnimatorController(Animator[] animators, float maxSpeed = 1) : Component, IShakeable
{
    private const float SlowestSpeed = 0.4f;
    private const float LevelWithinDegrees = 0.573f;

    private bool _shaking;
    private float _currentSpeed;

    public void SetShaking(bool shake) => _shaking = shake;

    protected override void OnStart() => Array.ForEach(animators, static animator => animator.Speed = 0);

    protected override void OnUpdate()
    {
        // From 1, the fall to 0.4 takes 6 seconds. This copy is taken before the loop, so a stop
        // or hold decided there shows one frame later.
        var speed = _currentSpeed = _shaking ? maxSpeed : MathF.Max(0, _currentSpeed - 0.1f * maxSpeed * Time.Delta);
        foreach (var animator in animators)
        {
            if (_currentSpeed < SlowestSpeed)
            {
                _currentSpeed = MathF.Abs(MathEx.DeltaAngle(0, animator.Node.LocalRotation)) < LevelWithinDegrees ? 0 : SlowestSpeed;
            }

            animator.Speed = speed;
        }
    }
}
