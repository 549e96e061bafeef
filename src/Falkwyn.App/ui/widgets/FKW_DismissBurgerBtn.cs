namespace FKW.Common.UI;

/// <summary>A button that only folds its menu.</summary>
public sealed class FKW_DismissBurgerBtn : UI_Button, ICompleted
{
    public event Action? OnComplete;

    protected override void OnCreate() => Button.Clicked += () => OnComplete?.Invoke();
}
