namespace FKW.Quest;

/// <summary>The button that leaves AR.</summary>
public sealed class Q_CloseARScene : UI_Button
{
    protected override void OnCreate() => Button.Clicked += () => SC_AR.Instance?.CloseAR();
}
