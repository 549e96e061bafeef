/*
 * Builds the two sub-tabs of a team's statistics out of kit nodes and wires in the components that
 * fill them. The summary tab hands its scroller three templates, for the figures, a heading and an
 * adjustment, and the scroller instantiates them afresh at each rebuild. The log tab gives two
 * templates of its own to a recycled list, which CON_TimeReview feeds. Both tabs take their rows
 * from Heading and Adjustment and differ in the component that writes the labels.
 */
namespace FKW.Common.UI;

/// <summary>What a team has done so far: a summary, and the log of its clock.</summary>
internal static class StatisticsTemplates
{
    public static Node Pages() => Kit.SubTabs(Summary(), TimeLog());

    /// <summary>
    /// The scroller gets the inner column and destroys all its children before each rebuild, so a
    /// node placed in that column here would not survive.
    /// </summary>
    private static Node Summary() =>
        Scrolling(Column(4).As(out var content)).FadesAtFoot().Named("statistics")
            .With(new UI_StatisticsScroller(content, Figures, SummaryHeader, SummaryRow), new UI_TabContentID("Ref_9000_review_summary"));

    /// <summary>
    /// CON_TimeReview is chained to the list, not to the outer column, because it requires
    /// UI_TimePenaltyList on its own node.
    /// </summary>
    private static Node TimeLog() =>
        Column(4,
            Row(0, Kit.Note("Ref_9000_review_time_note").Grow(), HintTemplates.InfoButton("Ref_9000_review_time_hint")),
            Kit.List(out UI_TimePenaltyList _, new UI_TimePenaltyList(LogTitle, LogValue), gap: 4).FadesAtFoot()
                .With(new CON_TimeReview()).Named("time-log"))
        .With(new UI_TabContentID("Ref_9000_review_time_log"));

    /// <summary>
    /// The closing ReviewGrid is needed: the scroller instantiates this template by that type. The
    /// dashes stand until the attached widgets write their figures.
    /// </summary>
    private static Node Figures() =>
        Column(Kit.SmallGap,
            Row(Kit.SmallGap,
                Tile("pin", ColourID.primary_light, "Ref_9000_review_places", new UI_PoiCountText()),
                Tile("flag", ColourID.secondary, "Ref_9000_review_quests", new UI_QuestsComplete())
                    .Collapsible(out var quests).With(new UI_QuestReviewWidget(quests)),
                Tile("coin", ColourID.tertiary, "Ref_9000_review_gold", new UI_CoinsCollected())
                    .Collapsible(out var coins).With(new UI_CoinsReviewWidget(coins))),
            Row(12,
                Kit.Icon("hourglass").Themed(ColourID.warn),
                Kit.Note("Ref_9000_review_adjustments").Grow(),
                Kit.Heading("-").With(new UI_TimeModsText()))
            .Pad((Kit.Gap, 0)).Height(56).Surface())
        .Pad((0, 0, 0, Kit.SmallGap)).With(new ReviewGrid());

    private static Node Tile(string icon, ColourID slot, string caption, Component figure) =>
        Column(0,
            Row(Kit.SmallGap, Kit.Icon(icon).Themed(slot), Kit.Title("-").MaxLines(1).With(figure)).Justify(Align.Center),
            Kit.Note(caption).CenterText().MaxLines(1))
        .Pad((Kit.SmallGap, 14)).Surface().Grow();

    private static Node SummaryHeader() => Heading(out var title).With(new ReviewHeaderRow(title));

    private static Node SummaryRow() => Adjustment(out var value, out var time).With(new ReviewTimeAdjustRow(value, time));

    private static Node LogTitle() => Heading(out var title).With(new UI_TimeListTitle(title));

    private static Node LogValue() => Adjustment(out var value, out var time).With(new UI_TimeListValue(value, time));

    /// <summary>
    /// The label goes out to the caller, which passes it to the component that writes it. The
    /// height is the one the recycled list reports for its cells, so the two must change together.
    /// </summary>
    private static Node Heading(out Label title) => Row(0, Kit.Eyebrow(out title)).Height(UI_TimePenaltyList.RowHeight);

    private static Node Adjustment(out Label value, out Label time) =>
        Row(12, Kit.Text(out value, "", 15, FontWeight.Bold).Grow(), Kit.Note(out time))
            .Pad((Kit.Gap, 0)).Height(UI_TimePenaltyList.RowHeight).Surface(10);
}
