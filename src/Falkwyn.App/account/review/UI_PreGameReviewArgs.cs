namespace FKW.Common.UI;

/// <summary>From where the review page was opened.</summary>
public enum FKW_ReviewMode
{
    Default,
    PostGame,
    InGame,
}

/// <summary>The page about the selected game.</summary>
public sealed class UI_PreGameReviewArgs(object? owner, FKW_ReviewMode mode)
    : UI_BaseArgs(owner, Id, UI_LayerType.page, forceSingle: true, priority: true, backEnabled: true)
{
    public const string Id = "games_review";

    public FKW_ReviewMode _reviewMode => mode;

    public override void OnBackAction() => CloseWithCardCheck();

    /// <summary>Ends the selection too, unless a running game still needs it.</summary>
    public void CloseWithCardCheck()
    {
        if (mode != FKW_ReviewMode.InGame)
        {
            AppRoot.Session.SelectedGame = null;
        }

        Remove();
    }
}
