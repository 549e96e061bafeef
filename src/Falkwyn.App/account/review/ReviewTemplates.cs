/*
 * Composes the review page and registers it together with the photo page. Review lays out the
 * header, team card, tabs and action buttons, and adds the view that passes the selected card and
 * mode to the review-bound parts. Sections wrapped in Only start collapsed and open when both the
 * card's state and the mode are on their lists. The tab pages are handed over as templates, so
 * UI_ReviewTabController builds them later and passes them the card and mode itself.
 */
using static FKW.Common.VO_GameCard;

namespace FKW.Common.UI;

/// <summary>The review page: a team's way into its game, and its results afterwards.</summary>
public static class ReviewTemplates
{
    /// <summary>
    /// Read from the enum, so a newly added card state joins the lists derived from this one
    /// without an edit: by way of Except(Ended), for example, it would get the open-map button.
    /// </summary>
    private static readonly CardState[] AnyState = Enum.GetValues<CardState>();
    private static readonly CardState[] NotStarted = [CardState.startsSoon, CardState.startable];
    private static readonly CardState[] Ended = [CardState.reviewable, CardState.expired];
    /// <summary>
    /// Outside and Inside share no mode, so sections split between them are not shown together. A
    /// resumable card opened from the games list gets the open-map button, the same card in a
    /// running game gets the way back, and an expired card outside gets neither.
    /// </summary>
    private static readonly FKW_ReviewMode[] Outside = [FKW_ReviewMode.Default, FKW_ReviewMode.PostGame];
    private static readonly FKW_ReviewMode[] Inside = [FKW_ReviewMode.InGame];

    /// <summary>
    /// Each id is the constant that the matching args class passes to its base, which is what ties
    /// an opened page to its template.
    /// </summary>
    public static UI_Prefab[] Views => [new(UI_PreGameReviewArgs.Id, Review), new(UI_PreGame_PhotoCaptureArgs.Id, PhotoTemplates.Capture)];

    /// <summary>For the menu of a running game.</summary>
    public static Node MenuEntry() => Kit.MenuItem("trophy", "Ref_9000_review_menu").With(new UI_Btn_TeamReview());

    // The buttons stay outside the tabs, whose pages are made after the view has handed out its descriptor.
    private static Node Review()
    {
        // Made before the page but held by it at the end, as an overlay next to the content rather
        // than a row of it.
        var preview = ScreenshotPreview(out var picture, out var animator).Fading(out var previewGroup);
        var page = Kit.Page(
            Row(Kit.SmallGap,
                Group(Kit.IconButton("back").Named("close-review").With(new UI_Btn_CloseReview())).Size(52).Fading(out var close),
                BrandTemplates.CorporateLogo(72, 52),
                Spacer(),
                Row(Kit.SmallGap,
                    SelectedGameTemplates.Reset(),
                    LinkTemplates.ContextHelp(),
                    Kit.IconButton("picture").Named("screenshot").As(out var shutter))
                .Fading(out var tools)),
            Column(2, SelectedGameTemplates.Season(), SelectedGameTemplates.TownAndDate()),
            TeamCard(out var editPhoto),
            SelectedGameTemplates.Countdown().Only([CardState.startsSoon], Outside),
            Kit.Tabs(out _).With(new UI_ReviewTabController(Details, LeaderboardTemplates.Tab)),
            Column(0, SelectedGameTemplates.OpenMap().Only([.. AnyState.Except(Ended)], Outside), BackToGame().Only(AnyState, Inside))
                .Collapsible(out var actions));
        // Attached only now because close, tools, editPhoto and actions are assigned while the
        // page above is being built.
        shutter.With(new FKW_TakeScreenshot(picture, animator, [close, tools, editPhoto, previewGroup], [actions]));
        return page.Holding(preview).With(new Page_PreGame_review());
    }

    private static Node BackToGame() => Kit.Button("Ref_9000_review_back_to_game", icon: "map").With(new UI_BtnOpenMap());

    /// <summary>
    /// The edit button sits in a group of its own, and that group's canvas group is the one handed
    /// out. UI_BtnEditImage sets the canvas group on the button's own node by leader and card
    /// state, so sharing one would let the two overwrite each other.
    /// </summary>
    private static Node TeamCard(out CanvasGroup editPhoto) =>
        Row(Kit.Gap,
            Group(
                PhotoTemplates.TeamPhoto().Fill(),
                Group(PhotoTemplates.EditButton()).Size(44).At(Anchor.BottomRight, 6, -6).Fading(out editPhoto))
            .Size(128),
            Column(2,
                SelectedGameTemplates.Status(),
                Kit.Heading("").MaxLines(2).With(new UI_TeamNameText()),
                Spacer(),
                Row(Kit.SmallGap, MemberCount(), TeamTemplates.AddMemberButton().Grow()))
            .Grow())
        .Pad(12).AlignItems(Align.Stretch).Surface();

    private static Node MemberCount() =>
        Row(6, Kit.Icon("team", 20).Tint(Palette.Muted), Kit.Text("", 15, FontWeight.Bold).MaxLines(1).With(new UI_TeamCount()));

    // In the game scene the card's status is not kept up to date, so there the mode alone decides.
    private static Node Details() =>
        Column(0,
            Briefing().Only(NotStarted, Outside),
            TotalTime().Only(Ended, Outside),
            StatisticsTemplates.Pages().Only([.. AnyState.Except(NotStarted)], Outside),
            StatisticsTemplates.Pages().Only(AnyState, Inside))
        .With(new UI_TAB_TeamInfo());

    private static Node Briefing() =>
        Kit.ScrollColumn(
            Kit.Expander(
                Kit.Heading("Ref_9000_review_briefing"),
                Column(12,
                    Tip("person-add", "Ref_9000_review_tip_team"),
                    Tip("camera", "Ref_9000_review_tip_photo"),
                    Tip("walk", "Ref_9000_review_tip_start"))),
            Photo(out _, Kit.CardRadius, "review/route").Height(150)).FadesAtFoot();

    private static Node Tip(string icon, string text) => Row(12, Kit.Badge(icon, ColourID.secondary, 44), Kit.Text(text, 15).Grow());

    private static Node TotalTime() =>
        Row(14,
            Kit.Icon("clock", 32).Themed(ColourID.tertiary),
            Kit.Eyebrow("Ref_9000_review_total_time").Grow(),
            Kit.PageTitle("-").Themed(ColourID.tertiary).With(new UI_TeamTimeText()))
        .Pad((Kit.Gap, 12)).Background(Palette.Raised, Kit.CardRadius);

    private static Node ScreenshotPreview(out Image picture, out Animator animator)
    {
        var print = Group(Photo(out picture, 12).Fill(4)).Size(116, 242).Background(Palette.Text, 16)
            .At(Anchor.BottomLeft, Kit.Margin, 104);
        // The print rests at scale 0, so it is invisible until "show" plays: 0.3 s growing, 2.5 s
        // held and 0.2 s shrinking, 3 s in all. It ignores hits because it lies over the page's
        // controls.
        print.Named("screenshot-preview").NoHits().Scaled(0).Animated(out animator, states => states.On("show", clip => clip
            .Append(print.TweenScale(1, 0.3f).Ease(Ease.OutBack))
            .Wait(2.5f)
            .Append(print.TweenScale(0, 0.2f))));
        return Group(print).Fill();
    }

    /// <summary>
    /// The section must be collapsible before UI_ReviewContent is added, as that component requires
    /// the layout on its node. It stays collapsed until the component has been given a mode. The
    /// countdown, for example, opens for startsSoon in Default mode and stays shut for the same
    /// state InGame.
    /// </summary>
    private static Node Only(this Node section, CardState[] states, FKW_ReviewMode[] modes) =>
        section.Collapsible(out _, shown: false).With(new UI_ReviewContent(states, modes));
}
