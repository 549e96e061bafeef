namespace FKW.Quest.UI;

/// <summary>Leaves the finished game. The game stays selected, so its review is what opens next.</summary>
public sealed class Q_FinishGameBtn : UI_Button
{
    protected override void OnStart() => Button.Clicked += () => AppRoot.Instance.SceneLoader.LoadScene(SceneIDs.preGame);
}
