namespace FKW.MiniGames.Anagram;

/// <summary>Something round that comes to rest with one of its rim letters at the bottom.</summary>
public abstract class Dial : Component
{
    /// <summary>With none it rests at any angle.</summary>
    public int numberOfLetters { get; private set; }

    public void SetNumberOfLetters(int count) => numberOfLetters = count;

    public void SnapToAngle(float duration)
    {
        if (numberOfLetters == 0)
        {
            return;
        }

        var notch = 360f / numberOfLetters;
        var target = notch * MathF.Round(MathEx.Repeat(Node.LocalRotation, 360) / notch);
        if (duration > 0)
        {
            Node.TweenRotation(target, duration);
        }
        else
        {
            Node.LocalRotation = target;
        }
    }
}

/// <summary>A dial that takes no input itself.</summary>
public sealed class RotateObj : Dial
{
    public void StopRotating() => SnapToAngle(0.5f);
}
