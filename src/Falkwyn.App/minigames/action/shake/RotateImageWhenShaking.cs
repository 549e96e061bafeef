/*
 * Swaps one tween for another whenever shaking starts or stops, ending the old one first so that
 * the two do not compete for the rotation.
 */
namespace FKW.MiniGames.Shake;

/// <summary>Rocks while the phone is shaken, and rights itself afterwards.</summary>
public sealed class RotateImageWhenShaking : Component, IShakeable
{
    public Vector3 rotationVector { get; init; } = new(0, 0, -12);

    public void SetShaking(bool shake)
    {
        Node.KillTweens();
        if (shake)
        {
            // Leans to 12 first, so that the swing to -12 begins at its far end.
            Node.TweenRotation(12, 0.5f).Ease(Ease.Linear)
                .OnComplete(() => Node.TweenRotation(rotationVector, 1).Ease(Ease.Linear).Swinging());
        }
        else
        {
            Node.TweenRotation(Vector3.Zero, 1).Ease(Ease.Linear);
        }
    }
}
