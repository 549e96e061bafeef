namespace FKW.Common.UI;

/// <summary>Closes the review page, unless it is opening the map.</summary>
public sealed class UI_Btn_CloseReview : UI_Button
{
    protected override void OnCreate()
    {
        Button.Clicked += () => (ViewInstance as UI_PreGameReviewArgs)?.CloseWithCardCheck();
        Page_PreGame_review.OnAsyncJob += OnAsyncJob;
        WhenDestroyed(() => Page_PreGame_review.OnAsyncJob -= OnAsyncJob);
    }

    private void OnAsyncJob() => SetInteractable(!Page_PreGame_review._asyncJobActive);
}
