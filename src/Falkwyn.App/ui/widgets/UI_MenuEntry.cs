namespace FKW.Common.UI;

/// <summary>A button that tells its menu when it has acted.</summary>
public abstract class UI_MenuEntry : UI_Button, ICompleted
{
    public event Action? OnComplete;

    protected abstract void OnClick();

    protected void Complete() => OnComplete?.Invoke();

    protected override void OnCreate() => Button.Clicked += OnClick;
}
