/*
 * Lights up and enlarges a letter of the wheel while its collider overlaps the selection window,
 * and plays a red shake on request. The trigger callbacks keep isInZone current, and InZoneEffect
 * draws that state. The shake effect blocks such drawing until its timer ends, then redraws from
 * whatever isInZone has become by then.
 */
namespace FKW.MiniGames.Anagram;

/// <summary>A letter of the wheel, which lights up and grows inside the window.</summary>
public sealed class CipherLetterTile(Label label, Color selectedColour) : LetterBearer(label), ITriggerHandler
{
    private const float LetterShare = 0.56f;

    private bool _incorrectEffectActive;

    public bool isCorrectLetter { get; private set; }

    public bool isInZone { get; private set; }

    public bool inCorrectPlace => isCorrectLetter && isInZone;

    public void SetAsCorrectLetter(char letter)
    {
        SetLetter(letter);
        isCorrectLetter = true;
    }

    public void InZoneEffect(bool on)
    {
        if (!_incorrectEffectActive)
        {
            // The current alpha is carried over, so that a colour change does not undo what Fade
            // has done.
            text.Color = (on ? selectedColour : Color.White).WithAlpha(text.Alpha);
            text.FontSize = Node.Width * LetterShare * (on ? 1.35f : 1);
        }
    }

    public void IncorrectEffect(float duration)
    {
        _incorrectEffectActive = true;
        Node.ShakePosition(0.5f, 3);
        text.TweenColor(new Color(1, 0, 0), duration / 2);
        // Drops the reset still pending from an earlier call, which would otherwise end this
        // effect early.
        StopAllRoutines();
        After(duration, () =>
        {
            _incorrectEffectActive = false;
            InZoneEffect(isInZone);
        });
    }

    public void Fade(float duration) => text.TweenFade(0.1f, duration);

    public void Scale(float duration) => Node.TweenScale(1.3f, duration);

    public void OnTriggerEnter(Collider other) => Cross(other, inside: true);

    public void OnTriggerExit(Collider other) => Cross(other, inside: false);

    protected override void OnStart()
    {
        // The label's lock then keeps it upright, so that the window can be read without turning the phone.
        text.Node.Rotation = 0;
        InZoneEffect(isInZone);
    }

    private void Cross(Collider other, bool inside)
    {
        if (other.Node.Get<CipherSelectionZone>() is not null)
        {
            InZoneEffect(isInZone = inside);
        }
    }
}
