namespace Falkwyn.App.Tests;

public sealed class MidwayTests : PhoneTest
{
    [Fact]
    public void Six_stamps_open_the_big_top_and_the_ringmaster_ends_the_game()
    {
        var team = new TestTeam(this, "midway") { WithoutScreens = true };
        team.Start(team.Enter(Phone));
        foreach (var stall in new[] { "tap-it", "jigsaw", "shake", "anagram", "fling-it", "code" })
        {
            Assert.NotEqual(true, team.Poi("big-top")["active"].Bool);
            team.Visit(Phone, stall);
            Phone.Tap("Continue");
            Phone.Wait(1);

            // The stall's games have tests of their own; the stamp does not depend on winning them.
            team[$"active/map_poi/{stall}/state/status"] = (int)QuestStates.COMPLETE;
            Phone.Until(() => team.Focus.Length == 0);
        }

        Phone.Until(() => team.Poi("big-top")["active"].Bool == true);
        team.Visit(Phone, "big-top");
        Phone.Tap("Continue");
        Phone.Until("Finish", 20);
        Phone.Tap("Finish");
        Phone.Until(() => team["game_status"].Text == "win");
    }

    // The ring of stalls leaves the way from the gate to the Big Top, and from one stall to another across the ring, clear.
    [Fact]
    public void A_run_across_the_fair_stops_at_no_stall_on_the_way()
    {
        var team = new TestTeam(this, "midway") { WithoutScreens = true };
        team.Start(team.Enter(Phone));
        var stalls = team["active/map_poi"].Children.Keys.ToList();

        Phone.Walk(team.PlaceOf("big-top").Latitude, team.PlaceOf("big-top").Longitude);
        Phone.Wait(1);
        Assert.Equal("", team.Focus);
        Phone.Walk(team.PlaceOf("fling-it").Latitude, team.PlaceOf("fling-it").Longitude);
        Phone.Wait(1);

        Assert.Equal("fling-it", team.Focus);
        Assert.Equal(["fling-it"], stalls.Where(stall => team.Poi(stall)["status"].Number >= (int)QuestStates.FOUND));
    }
}
