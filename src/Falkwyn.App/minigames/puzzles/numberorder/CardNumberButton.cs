/*
 * Turns a card about its vertical axis, from the back at 0 degrees to the face at 180. Show and
 * Correct start a routine through FlipCard, which first stops the one before, so that two do not
 * turn the same card at once. Number must be set before Show, because TurnUp writes it about
 * halfway through the turn.
 */
namespace FKW.MiniGames.NumberOrder;

/// <summary>A playing card, dealt face up and turned down when solved. Face up it is mirrored, so its text must be too.</summary>
/// <param name="speed">Degrees a second.</param>
public sealed class CardNumberButton(Image face, Sprite? cardBack, RandomiseImage randomiseImage, float speed = 500) : NumberButton(face)
{
    /// <summary>
    /// Pictures are swapped here, just short of 90 degrees, where the card is too thin for the
    /// change to show.
    /// </summary>
    private const float EdgeOn = 89;

    /// <summary>The side that a flip ends on.</summary>
    public enum FlipDirection
    {
        Facedown,
        Faceup,
    }

    /// <summary>
    /// The image stays on, so an undealt card lies face down. Its number 0 matches none that is
    /// asked for, as the draw starts at 1.
    /// </summary>
    public override void Hide()
    {
        numberText?.Text = "";
        (Number, clickable) = (0, false);
    }

    public override void Show()
    {
        clickable = true;
        FlipCard(FlipDirection.Faceup);
    }

    public override void Correct() => FlipCard(FlipDirection.Facedown);

    private void FlipCard(FlipDirection direction)
    {
        StopAllRoutines();
        StartRoutine(direction == FlipDirection.Faceup ? TurnUp() : TurnDown());
    }

    private IEnumerator<Wait> TurnUp()
    {
        for (var angle = 0f; angle < 180;)
        {
            var before = angle;
            angle += (angle > 160 ? speed / 2 : speed) * Time.Delta;
            // True for one step of a turn, so the suit is picked once: at 500 degrees a second and
            // 0.02 s a step, it is the step from 80 to 90.
            if (before < EdgeOn && angle >= EdgeOn)
            {
                randomiseImage.SetImage();
                Write(Number);
            }

            Node.LocalAngles = new Vector3(0, angle, 0);
            yield return Wait.PhysicsStep;
        }
    }

    private IEnumerator<Wait> TurnDown()
    {
        for (var angle = 180f; angle > 0;)
        {
            angle -= speed * Time.Delta;
            if (angle <= EdgeOn)
            {
                image.Sprite = cardBack;
                numberText?.Text = "";
            }

            Node.LocalAngles = new Vector3(0, angle, 0);
            yield return Wait.Frame;
        }
    }
}
