/*
 * Builds the leaderboard tab: the own team's place on top and the scrolling list below. The list
 * controller receives the two row builders as templates and picks one for each entry, and each
 * builder hands its labels to the cell component that fills them.
 */
namespace FKW.Common.UI;

/// <summary>The review page's leaderboard tab.</summary>
internal static class LeaderboardTemplates
{
    private const float RowHeight = 56;

    public static Node Tab() =>
        Column(12,
            OwnPlace(),
            Kit.List(out UI_LeaderListController _, new UI_LeaderListController(TeamRow, Placeholder), gap: 4).FadesAtFoot().Named("leaderboard"))
            .With(new UI_TAB_Leaderbaord());

    /// <summary>
    /// Place and name come from separate binders and fill independently. The place reads "3:" for a
    /// team ranked third, and "?" while the team is not in the sorted list.
    /// </summary>
    private static Node OwnPlace() =>
        Row(14,
            Kit.Icon("trophy", 32).Themed(ColourID.tertiary),
            Column(0,
                Kit.Eyebrow("Ref_9000_review_your_place"),
                Row(Kit.SmallGap,
                    Kit.Heading("?").Themed(ColourID.tertiary).Named("own-place").With(new UI_TeamLeaderboardInfo()),
                    Kit.Heading("").MaxLines(1).Grow().With(new UI_TeamNameText())))
            .Grow())
        .Pad((Kit.Gap, 12)).Background(Palette.Raised, Kit.CardRadius);

    private static Node TeamRow() =>
        Row(14,
            Kit.Text(out var position, "", 18, FontWeight.ExtraBold).CenterText().MaxLines(1).Width(36),
            Kit.Text(out var name, "", 18, FontWeight.SemiBold).Literal().MaxLines(1).Grow(),
            Kit.Text(out var time, "", 18, FontWeight.Bold).MaxLines(1))
        .Pad((14, 0, Kit.Gap, 0))
        .With(out var back, new Box { Radius = 14 })
        .With(new UI_LeaderRowController(position, name, time, back) { _height = RowHeight });

    /// <summary>
    /// The spinner is handed to the cell so that it can be hidden when loading ends and only the
    /// text remains.
    /// </summary>
    private static Node Placeholder() =>
        Row(12, Kit.Spinner(24).As(out var spinner), Kit.Note(out var text).CenterText()).Justify(Align.Center)
            .With(new UI_LeaderPlaceHolder(text, spinner));
}
