namespace FKW.Common.UI;

/// <summary>The review page.</summary>
public static class ReviewTemplates
{
    public static UI_Prefab[] Views => [new(UI_PreGameReviewArgs.Id, Review)];

    private static Node Review() =>
        Kit.Page(
            Kit.Header(
                Column(2, SelectedGameTemplates.Status(), SelectedGameTemplates.Season(), SelectedGameTemplates.TownAndDate()),
                LinkTemplates.ContextHelp(),
                Kit.IconButton("close").With(new UI_Btn_CloseReview())),
            SelectedGameTemplates.Countdown(),
            TeamTemplates.AddMemberButton(),
            Spacer(),
            SelectedGameTemplates.Reset(),
            SelectedGameTemplates.OpenMap())
        .With(new Page_PreGame_review());
}
