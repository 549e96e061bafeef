namespace FKW.Quest;

/// <summary>Puts the preview of an AR photo away.</summary>
public sealed class Q_RetakeAR(CanvasGroup _preview) : UI_Button
{
    protected override void OnCreate() => Button.Clicked += () => _preview.SetCanvasGroup(false);
}
