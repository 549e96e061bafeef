namespace FKW.MiniGames;

/// <summary>Brings a node into view.</summary>
public sealed class Show(float startingScale = 1) : Effect
{
    public void ScaleWithDelay(float scale, float duration, float delay) => After(delay, () => Node.TweenScale(scale, duration));

    public void TriggerFadeShow()
    {
        OwnGraphic.Alpha = 1;
        Node.SetActive(true);
    }

    public void TriggerShow()
    {
        OwnGraphic.Enabled = true;
        TriggerFadeShow();
        Node.Scaled(1);
    }

    protected override void OnCreate() => Node.Scaled(startingScale);
}

/// <summary>Takes a node out of view at once, and leaves its graphic transparent.</summary>
public sealed class Hide : Effect
{
    public void TriggerFadeHide(float duration)
    {
        OwnGraphic.TweenFade(0, duration);
        Node.SetActive(false);
    }
}

/// <summary>Grows a node from nothing, and shrinks it away.</summary>
public sealed class ScaleObjectScript(bool startHidden = false) : Component
{
    public void Show(float duration) => Node.TweenScale(1, duration);

    public void Hide(float duration) => Node.TweenScale(0, duration);

    protected override void OnCreate() => Node.Scaled(startHidden ? 0 : 1);
}

/// <summary>Lets a template wire an event to the end of a node.</summary>
public sealed class DestroySelf : Component
{
    public void Trigger() => Node.Destroy();
}

/// <summary>A marker without behaviour.</summary>
public sealed class DestroyWhenFull : Component;
