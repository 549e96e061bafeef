namespace Falkwyn.App.Tests;

public sealed class PoiTests : GameTest
{
    public PoiTests() => WithoutScreens = true;

    [Fact]
    public void A_poi_runs_its_groups_in_order_and_frees_the_focus_at_the_end()
    {
        Play(new TestGame().Poi(
            "well",
            ContentGroup(Dialogue("Hello"), Challenge("tap-it").With("actions", AddMinutes(2)), Dialogue("Thanks")),
            ContentGroup(d2: Dialogue("Goodbye"))));

        Visit("well");
        Assert.Equal(("well", 20, 10), (Team.Focus, Team.Poi("well")["status"].Number, Team.Poi("well")["step"].Number));
        Close("Hello");

        Phone.Until(() => Team.SharedChallenge("well")["users"][Team.Member("phone")]["participation"].Number == 0);
        Assert.Equal(10, Team.SharedChallenge("well")["status"].Number);
        Assert.True(Game.UI.HasOpenUI_ID(Q_ChallengeArgs.Id));
        Team["shared/map_pois/well/1/mg/status"] = 1000;
        Close("Thanks");

        Assert.False(Game.UI.HasOpenUI_ID(Q_ChallengeArgs.Id));
        Assert.Equal("well", Team.Focus);
        Close("Goodbye");
        Phone.Until(() => Team.Poi("well")["status"].Number == 30 && Team.Focus == "");
        Assert.Equal(["mg_onFinal 2"], Team.Adjustments);
        Assert.All(["d1", "mg", "d2"], part => Assert.Equal(20, Team.Poi("well").At($"contentGroups/1/{part}/status").Number));
    }

    private void Close(string dialogue)
    {
        Phone.Until(dialogue);
        Phone.Tap("Continue");
        Phone.UntilGone(dialogue);
    }
}
