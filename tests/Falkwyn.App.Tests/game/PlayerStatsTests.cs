/*
 * Checks the player statistics: a player's own figures, the podium and the ranking. The test shows
 * all three blocks on one page, writes player records straight into the team's shared data, and
 * compares what the labels and the ranking then say. Deleting the records must take the podium
 * away again.
 */
using Falkwyn.Cloud;

namespace Falkwyn.App.Tests;

public sealed class PlayerStatsTests : GameTest
{
    public PlayerStatsTests() => WithoutScreens = true;

    [Fact]
    public void The_team_is_ranked_and_compared_once_someone_has_played()
    {
        var challenge = ContentGroup(mg: Challenge("tap-it"));
        Play(new TestGame().Poi("well", challenge, challenge, challenge));
        var (me, bob, cy) = (Team.Member("phone"), Team.Member("bob"), Team.Member("cy"));
        var page = Show(() => Ui.Screen(
            50, Kit.PageColumn(PlayerTemplates.OwnStats(), PlayerTemplates.Podium(), PlayerTemplates.List()).Surface(0)));
        Phone.Step(2);
        Assert.False(Phone.Sees("#podium") || Phone.Sees("#best-player"));

        // Marks the challenge of all three content groups as over before any player is recorded.
        foreach (var group in new[] { 1, 2, 3 })
        {
            Team[$"shared/map_pois/well/{group}/mg/status"] = 1000;
        }

        Record(me, "Ann", played: 2, won: 1);
        Record(bob, "Bartholomew Featherstonehaugh the Younger", played: 3, won: 3);
        Record(cy, "<b>Cy", played: 2, won: -1);
        Phone.Wait(0.2f);
        Phone.Shot("map/players");

        // Figures are picked by position and index 1 is passed over, so reordering the block means
        // changing this list too.
        Assert.Equal(["2", "2/3", "83.3%", "33%", "50%"], Shown("own-stats").Where((_, index) => index is 0 or 2 or 3 or 4 or 5));
        // Scores are 20 per win, which gives 60 for bob, 20 for me and -20 for cy.
        Assert.Equal([bob, me, cy], DAT_PlayerStats.Instance.OrderedScores());
        // The alias must appear with its tag as plain characters, not as markup.
        Assert.True(Phone.Sees("#podium") && Phone.Sees("<b>Cy"));
        Assert.True(Assert.Single(Phone.FindAll("#best-player")).Y > Phone.FindAll("Ann").Min(name => name.Y));

        Team["shared/player_info"] = Tree.Absent;
        Phone.UntilGone("#podium");

        IEnumerable<string> Shown(string block) =>
            page.FindNode(block)!.FindAll<FKW_GameStatString>().Select(stat => stat.Node.Require<Label>().Text);
    }

    /// <summary>
    /// Hands the existing entry to AllOf together with the new fields.
    /// </summary>
    private void Record(string uid, string alias, int played, int won) => Team[$"shared/player_info/{uid}"] = AllOf(
        Team[$"shared/player_info/{uid}"], Tree.Of(("alias", alias), ("played", played), ("success", won), ("score", won * 20)));
}
