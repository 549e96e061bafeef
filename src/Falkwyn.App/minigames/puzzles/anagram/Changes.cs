/*
 * Shows a change for a while, or for good, on a colour or a text. Callers use Change, which
 * applies the new state and may schedule the old one; the subclasses only say what the two states
 * are.
 */
namespace FKW.MiniGames.Anagram;

/// <summary>Changes something on request and, if <paramref name="revertTime"/> is above 0, changes it back that much later.</summary>
public abstract class PassingChange(float revertTime) : Component
{
    public void Change()
    {
        // Cancels a revert still pending: with a time of 2, changes at 0 and 1.5 seconds revert at
        // 3.5, not at 2.
        StopAllRoutines();
        Apply(changed: true);
        if (revertTime > 0)
        {
            After(revertTime, () => Apply(changed: false));
        }
    }

    protected abstract void Apply(bool changed);
}

/// <summary>Repaints a graphic.</summary>
public sealed class ChangeColour(Graphic image, Color startingColour, Color colourToChangeTo, float revertTime = 0)
    : PassingChange(revertTime)
{
    protected override void OnStart() => Apply(changed: false);

    protected override void Apply(bool changed) => image.Color = changed ? colourToChangeTo : startingColour;
}

/// <summary>Rewrites a label.</summary>
public sealed class ChangeText(Label text, string textToChangeTo, float revertTime = 0) : PassingChange(revertTime)
{
    private string _startingText = "";

    protected override void OnStart() => _startingText = text.Text;

    protected override void Apply(bool changed) => text.Text = changed ? textToChangeTo : _startingText;
}
