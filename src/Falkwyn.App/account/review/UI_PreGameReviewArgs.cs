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

    public void CloseWithCardCheck()
    {
        if (mode != FKW_ReviewMode.InGame)
        {
            AppRoot.Session.SelectedGame = null;
        }

        Remove();
    }
}
