namespace FKW.Common.UI;

/// <summary>The review page of the selected game.</summary>
public sealed class UI_PreGameReviewArgs(object? owner, FKW_ReviewMode mode)
    : UI_BaseArgs(owner, Id, UI_LayerType.page, forceSingle: true, priority: true, backEnabled: true)
{
    public const string Id = "games_review";

    public FKW_ReviewMode _reviewMode => mode;

    public override void OnBackAction()
    {
        // A covered page still hears the back key, and the photo being taken needs the selection.
        if (!AppUI.Instance.LayerController.HasOpenUI_ID(UI_PreGame_PhotoCaptureArgs.Id))
        {
            CloseWithCardCheck();
        }
    }

    /// <summary>
    /// Closes the page, and a page of the games list drops the selected game with it; not while a scene is changing, when the map
    /// of the selected game may be opening behind the curtain and would open with no game.
    /// </summary>
    public void CloseWithCardCheck()
    {
        if (mode != FKW_ReviewMode.InGame && !AppRoot.Instance.SceneLoader.IsChanging)
        {
            AppRoot.Session.SelectedGame = null;
        }

        Remove();
    }
}
