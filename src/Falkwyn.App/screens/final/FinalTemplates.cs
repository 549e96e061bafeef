/*
 * Builds the final page as a night backdrop with the treasure, the headline, the tally card and
 * the closing actions in front. The labels, the picture and the button are caught in out variables
 * and handed to Q_FinalUI, which fills them and handles the click.
 */
using static FKW.Quest.UI.NarrativeTemplates;

namespace FKW.Quest.UI;

/// <summary>The page on which the team's gold is counted.</summary>
internal static class FinalTemplates
{
    public static Node Page()
    {
        var coin = Resources.Sprite("narrative/coin");
        var treasure = Group(
            Picture("narrative/rays").Size(460).Themed(ColourID.tertiary).With(new CV_Spinner(8)),
            Picture("narrative/chest").Size(300).With(new ImagePopUp())).Height(380).NoHits();
        // These first texts stay on the page when the team has no gold item, because Q_FinalUI
        // then returns before it sets them.
        var tally = Kit.Card(
            Row(Kit.Gap,
                Photo(out _, 16, "narrative/coin").Size(64).With(out var picture, new AsyncImageLoader()),
                Kit.Title(out var name, "Ref_9000_final_gold").MaxLines(2).ShrinkToFit(16).Grow(),
                Kit.Text(out var quantity, "0", 44, FontWeight.ExtraBold).Themed(ColourID.tertiary)),
            Kit.Divider(),
            Row(12, Kit.Icon("clock").Themed(ColourID.secondary), Kit.Body(out var sentence, "Ref_9000_final_no_bonus").Grow())
                .AtLeast(height: 52));
        // The progress note shares a column with the button, so ForLeader applies to both, and the
        // messages about saving go with the button they concern.
        var finish = Column(Kit.SmallGap, Kit.Note(out var progress).CenterText(), Kit.Button(out var dismiss, "Ref_9000_final_finish"));
        return Kit.Overlay(
                Night(),
                Foreground(
                    Spacer(),
                    treasure,
                    Headline("Ref_9000_final_eyebrow", "Ref_9000_final_title"),
                    tally,
                    Spacer(),
                    Kit.Actions(finish.ForLeader(), LeaderTemplates.WaitOrLead("Ref_9000_final_leader_finishes"))))
            .With(new Q_FinalUI(dismiss, sentence, name, quantity, picture, coin, progress));
    }
}
