namespace FKW.MiniGames;

/// <summary>Squashes its node on each click of the nearest button.</summary>
public sealed class ButtonPressTween : Component
{
    private Tween? _squash;

    public void Press()
    {
        // A second squash would take the squashed size for the resting one.
        if (_squash is not { IsPlaying: true })
        {
            _squash = Node.TweenScale(0.9f, 0.1f).ThereAndBack();
        }
    }

    protected override void OnCreate()
    {
        if (Node.FindInParents<Button>() is { } button)
        {
            button.Clicked += Press;
        }
        else
        {
            FKW_Logger.Log("No parent button");
        }
    }
}

/// <summary>Shrinks a start button away.</summary>
public sealed class StartButton : Component
{
    public void OnClick() => Node.TweenScale(0, 0.5f);
}
