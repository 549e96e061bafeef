namespace FKW.MiniGames;

/// <summary>Gives its node the natural size of its picture.</summary>
public sealed class ImageFitter(bool delayToEndOfFrame = false) : Effect
{
    protected override void OnStart() => StartRoutine(Fit());

    private IEnumerator<Wait> Fit()
    {
        if (delayToEndOfFrame)
        {
            yield return Wait.EndOfFrame;
        }

        if (OwnImage.Sprite is { } sprite)
        {
            Node.Size = sprite.Size;
        }
        else
        {
            FKW_Logger.LogWarning("no Sprite!.");
        }
    }
}

/// <summary>Makes its node a square of a share of the parent's width.</summary>
public sealed class ResizeBasedOnParentRect(float fractionOfParentSize) : Component
{
    protected override void OnStart() => Node.Size = new Vector2(Node.Parent!.Width * fractionOfParentSize);
}

/// <summary>An end of a parent's list of children.</summary>
public enum SiblingPosition
{
    First,
    Last,
}

/// <summary>Puts its node behind or in front of its siblings.</summary>
public sealed class SetChildPosition(SiblingPosition position) : Component
{
    protected override void OnStart() => Node.SiblingIndex = position == SiblingPosition.First ? 0 : int.MaxValue;
}
