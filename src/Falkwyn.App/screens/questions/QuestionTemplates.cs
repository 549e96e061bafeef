/*
 * Lays out the question sheet and the two row templates that Q_Questions instantiates into its
 * scrolling column. Each template hands its inner parts, caught as out variables, to the component
 * that drives the row, so texts start empty here and are filled from there.
 */
namespace FKW.Quest.UI;

/// <summary>The questions of a dialogue, which turn into a conversation as they are asked.</summary>
internal static class QuestionTemplates
{
    public static Node View() =>
        Kit.Sheet(
            PoiTemplates.Header(Kit.Eyebrow("Ref_9000_dialogue_questions").Themed(ColourID.secondary)),
            Scrolling(Column(12).As(out var rows)).Grow(),
            LeaderTemplates.LeaderNote("Ref_9000_dialogue_leader_asks").ForMembers(),
            Kit.Button("Ref_9000_dialogue_done", Look.Quiet).With(new FKW_ViewDismiss()))
        .With(new Q_Questions(Question, Answer, rows));

    private static Node Question()
    {
        // Starts folded; the handle requirement goes to the button's component together with the
        // quantity label and the icon, so that it can open the badge.
        var badge = Row(6,
                Group(Picture(out _).Size(30).With(out var icon, new AsyncImageLoader())).Size(40).Background(Palette.Outline, 12),
                Kit.Strong(out var quantity))
            .Collapsible(out var requirement, shown: false);
        var row = Row(12, Kit.Text(out var text, "", 18, FontWeight.SemiBold).Grow(), badge).Pad((20, 12, Kit.Gap, 12)).AtLeast(height: 60)
            .Background(Palette.Raised, Kit.CardRadius).Tappable(out var button).Collapsible(out _);
        var theme = FKW_Tools.GetTheme(ThemeParent.game_level);
        // Require needs a Box on the row already, so the chain above must have run first. The
        // theme is read while the row is built, which makes _leaderOn a pair of finished colours
        // and not of theme slots.
        return row.With(new Q_PoiCGD_QuestionBtn(button, row.Require<Box>(), text, requirement, quantity, icon)
        {
            _leaderOn = (theme.GetColor(ColourID.secondary), theme.GetColor(ColourID.on_secondary)),
            _suppOn = (Palette.Raised, Palette.Text),
            _failReq = (Palette.Well, Palette.Muted),
            _defaultIcon = Kit.IconSprite("key"),
        });
    }

    /// <summary>
    /// Starts folded, so the column shows just the question until the row is opened.
    /// </summary>
    private static Node Answer() =>
        Kit.RaisedCard(Kit.Text(out var question, "", 15, FontWeight.Bold).Themed(ColourID.secondary), Kit.Body(out var answer))
            .Collapsible(out _, shown: false).With(new Q_PoiCGD_QuestionAnswer(question, answer));
}
