/*
 * Moves its node down each frame while two endless tweens turn it and sway it sideways; the fall
 * changes only Y.
 */
namespace FKW.Common.UI;

/// <summary>A piece of confetti: it falls, tumbles and sways until it is well below the screen.</summary>
public sealed class SprinkleController : Component
{
    private float _speed = Display.Phone.Height / 4;

    /// <summary>
    /// Multiplies the current speed, so repeated calls compound. At a height of 800, a modifier of
    /// 1.5 turns 200 units a second into 300.
    /// </summary>
    public void SetFallingSpeedMod(float speedMod) => _speed *= Math.Clamp(speedMod, 0.3f, 2);

    public void Initialise(Vector2 size)
    {
        Node.Size = size;
        Node.LocalAngles = new Vector3(Rng.Range(-100, 100), 0, Rng.Range(-100, 100));
        Node.TweenRotation(new Vector3(0, 360, 0), Rng.Range(2f, 4f), Turn.Full).Ease(Ease.Linear).Swinging();
        var xAmount = Display.Phone.Width / 4 * (Rng.Value < 0.5f ? -1 : 1);
        Node.TweenMoveX(Node.Position.X + xAmount, Rng.Range(1f, 3f)).Ease(Ease.InOutSine).Swinging();
    }

    protected override void OnUpdate()
    {
        Node.Position -= new Vector2(0, _speed * Time.Delta);
        // Half a screen below the bottom edge: at a height of 800, the piece goes once Y drops
        // under -400.
        if (Node.Position.Y < -Display.Phone.Height / 2)
        {
            Node.Destroy();
        }
    }
}
