namespace FKW.Ridirad.UI;

/// <summary>Leaves for the list of games. The team's game goes on.</summary>
public sealed class UI_BtnMainMenu : UI_Button, ICompleted
{
    public event Action? OnComplete;

    protected override void OnCreate() => Button.Clicked += () =>
    {
        OnComplete?.Invoke();
        AppRoot.Session.SelectedGame = null;
        AppRoot.Instance.SceneLoader.LoadScene(SceneIDs.preGame);
    };
}
