/*
 * Pits a loud phone against a silent one in a group microphone challenge with a 15-second limit.
 * Ann gets sound and finishes first, then both phones wait for bob's time to run out. The end
 * state must show one win, one miss, the team's gold and a released microphone.
 */
namespace Falkwyn.Journeys;

public sealed class ActionGameJourney : Journey
{
    [Fact]
    public void One_player_shouts_the_flies_away_and_the_quiet_one_runs_out_of_time()
    {
        var flies = Challenge("microphone", lobby: "group", onSuccess: GiveItem("gold", 2)).With("puzzle/timeout_s", 15);
        var team = new TestTeam(this, new TestGame().Poi("bandstand", ContentGroup(mg: flies)));
        var (ann, bob) = (NewPlayer(team, "ann"), NewPlayer(team, "bob"));
        team.Start(ann);
        team.Visit(ann, "bandstand");
        foreach (var phone in new[] { ann, bob })
        {
            phone.Tap("OK");
            phone.Tap("Allow");
        }

        bob.JoinChallenge();
        ann.StartChallenge();
        ann.Loud(1);
        ann.Wait(1.5f);
        ann.Shot("challenge/microphone");
        ann.Until("1 player still to finish");
        // Bob makes no sound, so only the 15-second limit ends his part; 20 seconds of patience
        // covers it.
        bob.Until("Success!", 20);
        ann.FinishChallenge();
        Assert.Equal(
            [1, 0], new[] { "ann", "bob" }.Select(name => team.SharedChallenge("bandstand")["users"][team.Member(name)]["score"].Number));
        Assert.Equal(2, team.Quantity("gold"));
        Assert.False(bob.Ask(() => Engine.Device.Microphone.IsRecording));
    }
}
