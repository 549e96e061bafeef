/*
 * Opens the review page in its in-game mode if a game card is selected, otherwise logs an error,
 * and completes the menu entry either way.
 */
namespace FKW.Common.UI;

/// <summary>Opens the review page over the running game.</summary>
public sealed class UI_Btn_TeamReview : UI_MenuEntry
{
    protected override void OnClick()
    {
        if (AppRoot.Session.SelectedGame is null)
        {
            FKW_Logger.LogError("Error loading team stats, there is no stored game card data");
        }
        else
        {
            AppUI.Instance.AddUI(new UI_PreGameReviewArgs(this, FKW_ReviewMode.InGame));
        }

        Complete();
    }
}
