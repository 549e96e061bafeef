namespace FKW.Ridirad.UI;

/// <summary>Leaves for the list of games. The team's game goes on.</summary>
public sealed class UI_BtnMainMenu : UI_MenuEntry
{
    protected override void OnClick()
    {
        Complete();
        AppRoot.Session.SelectedGame = null;
        AppRoot.Instance.SceneLoader.LoadScene(SceneIDs.preGame);
    }
}
