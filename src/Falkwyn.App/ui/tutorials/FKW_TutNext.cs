namespace FKW.Common;

/// <summary>The button in a tip that moves on to the next.</summary>
public sealed class FKW_TutNext : Component
{
    protected override void OnCreate() => Node.Require<Button>().Clicked += () => FKW_TutorialController.Instance?.NextTut();
}
