/*
 * Takes group challenges through lobby, play, waiting and result on several phones at once, and
 * compares what each player sees with what the team has stored. The first test plays three rounds
 * at one place, which differ in who joins, who leads and who wins; its totals carry over from
 * round to round, so the order matters. The second follows one time limit while a member's app is
 * closed and opened again. Scores are read per member from the shared challenge, and minutes from
 * the team's adjustments.
 */
using Falkwyn.Cloud;

namespace Falkwyn.Journeys;

public sealed class ChallengeJourney : Journey
{
    [Fact]
    public void Three_players_take_group_challenges_from_lobby_to_result()
    {
        // The reward under puzzleData/hard takes the place of the plain one: a win on Hard gives 3
        // gold and -2 minutes, not 1 gold. A loss adds 5 minutes at either level.
        var striker = Challenge("tap-it", lobby: "group", onSuccess: GiveItem("gold", 1), onFail: AddMinutes(5))
            .With("title", English("Ring the Bell"))
            .With("puzzle/tutorial", Tree.Of(("title", English("Tap fast")),
                ("txt", English("The puck slides back whenever you slow down."))))
            .With("puzzle/attempts", 3)
            .With("puzzle/timeout_s", 12)
            .With("puzzle/puzzleData/hard/onSuccess",
                Dialogue("They heard that one in Dunmere.", AllOf(GiveItem("gold", 3), AddMinutes(-2))));
        var team = new TestTeam(
            this, new TestGame().Poi("fair", ContentGroup(mg: striker), ContentGroup(mg: striker), ContentGroup(mg: striker)));
        var (ann, bob, cat) = (NewPlayer(team, "ann"), NewPlayer(team, "bob"), NewPlayer(team, "cat"));
        team.Start(ann);
        team.Visit(ann, "fair");

        // Cat sits out, Bob runs out of lives, and Ann's win is the half that the team needs.
        bob.JoinChallenge();
        ann.Until("Players ready (2/3)");
        ann.Shot("challenge/lobby-leader");
        cat.Shot("challenge/lobby-undecided");
        Assert.False(bob.Sees("Start") || bob.Sees("Hard"));
        cat.JoinChallenge();
        // Cat joins first and then backs out through her own card, so this also covers a change of
        // mind.
        cat.Tap("#own-card");
        ann.Until("Sitting out");
        bob.Shot("challenge/lobby-member");
        ann.Tap("Hard");
        ann.Tap("Start");
        // After 1.6 seconds the countdown stands at 2, the number that the check below looks for.
        ann.Wait(1.6f);
        ann.Shot("challenge/countdown");
        Assert.True(ann.Sees("2") && bob.Sees("Sit Out"));
        cat.Until("2 players still to finish");
        // The challenge allows three attempts: one wrong answer shows 1/3, and the third puts bob
        // out.
        bob.ReportWrongAnswer("a");
        bob.Until("1/3");
        bob.Wait(1);
        bob.Shot("challenge/playing");
        cat.Shot("challenge/sitting-out");
        bob.ReportWrongAnswer("b");
        bob.ReportWrongAnswer("c");
        bob.Until("1 player still to finish");
        ann.ReportScore();
        bob.Until("They heard that one in Dunmere.");
        ann.Wait(0.5f);
        ann.Shot("challenge/won-leader");
        Assert.False(bob.Sees("Finish"));
        Assert.DoesNotContain(ann.Texts, text => text.Contains("still to finish"));
        ann.Network(NetworkQuality.Slow);
        // The position is taken beforehand, because the button may be gone after the first tap. On
        // a slow network the second tap arrives while the first is still being handled, and the
        // reward must come only once: 3 gold, not 6.
        var finish = ann.Find("Finish").Centre;
        ann.Tap(finish);
        ann.Tap(finish);
        bob.Until("Join", 30);
        ann.Network(NetworkQuality.On);
        ann.Wait(3);
        Array.ForEach([ann, bob, cat], phone => phone.CloseNotices());
        Assert.Equal((3, "hard"), (team.Quantity("gold"), team.SharedChallenge("fair")["difficulty"].Text));
        Assert.Equal(["mg_onSuccess -2"], team.Adjustments);
        // Each text reads played, score, failed. Ann played one round for 3 points, bob failed his
        // one, and cat, who sat out, has no count at all.
        Assert.Equal(["1 3 0", "1 0 1", "0 0 0"], new[] { "ann", "bob", "cat" }.Select(PlayedPointsFailed));

        // Cat never chooses, Ann forfeits, Bob's time runs out, and Cat judges and finishes as the new leader.
        bob.JoinChallenge();
        ann.Tap("Start");
        ann.Until("Start without them?");
        ann.Tap("Accept");
        ann.ForfeitChallenge();
        ann.Until("1 player still to finish");
        cat.Tap("Take leadership");
        cat.Tap("Accept");
        ann.Tap("Dismiss");
        // Once cat has taken the lead, finishing is no longer up to ann, although she started the
        // round.
        Assert.False(ann.Sees("Finish"));
        bob.Until("Bad luck.", 15);
        bob.Wait(0.5f);
        bob.Shot("challenge/failed-member");
        cat.FinishChallenge(won: false);
        Assert.Equal(["mg_onSuccess -2", "mg_onFail 5"], team.Adjustments);

        // Cat wins and will not wait for the other two, so one win in three fails.
        ann.JoinChallenge();
        bob.JoinChallenge();
        cat.StartChallenge();
        cat.ReportScore();
        cat.Until("2 players still to finish");
        cat.Wait(0.5f);
        cat.Shot("challenge/waiting-leader");
        cat.Tap("Finish");
        cat.Tap("Accept");
        ann.Until("Bad luck.");
        // Ann's score comes in after the result. The scores below are still 0, 0 and 1, so a late
        // win does not alter a round that is over.
        ann.ReportScore();
        cat.FinishChallenge(won: false);
        Assert.Equal([0, 0, 1],
            new[] { "ann", "bob", "cat" }.Select(name => team.SharedChallenge("fair", "3")["users"][team.Member(name)]["score"].Number));
        cat.Until(() => team.Poi("fair")["status"].Number == 30);
        Assert.False(ann.Sees("Ring the Bell"));

        string PlayedPointsFailed(string name) =>
            string.Join(' ', new[] { "played", "score", "failed" }
                .Select(count => team[$"shared/player_info/{team.Member(name)}/{count}"].Number));
    }

    [Fact]
    public void A_time_limit_keeps_one_clock_for_the_team_across_phones_and_restarts()
    {
        var riddle = Challenge("code", """{"q": {"txt": {"en": "What is beaten?"}}, "a": {"txt": {"en": "drum"}}}""", lobby: "group")
            .With("puzzle/timeout_s", 90);
        var team = new TestTeam(this, new TestGame().Poi("fair", ContentGroup(mg: riddle)));
        var (ann, bob) = (NewPlayer(team, "ann"), NewPlayer(team, "bob"));
        team.Start(ann);
        team.Visit(ann, "fair");
        bob.JoinChallenge();
        ann.StartChallenge();
        bob.Close();
        ann.Wait(30);

        // Bob's screen is built again after the restart, and goes on from what the team has left.
        team.Enter(bob);
        bob.Until("#how-to-play");
        bob.Shot("challenge/clock-on-another-phone");
        // Ann has waited 30 of the 90 seconds, which leaves at most 60, and reopening bob's app
        // takes a few more. A clock started afresh would show nearly 90.
        Assert.InRange(bob.ClockSeconds(), 50, 58);
        Assert.InRange(ann.ClockSeconds() - bob.ClockSeconds(), -1, 1);

        // Bob's time runs out while his phone is off, and he has lost as soon as his screen opens again.
        bob.Close();
        ann.Until("1 player still to finish", 70);
        // Ann has run out of time and has her 0, while bob's phone is off and has not written a
        // score yet.
        Assert.Equal(["0", "-1"], Scores());
        team.Enter(bob);
        bob.Until("Bad luck.");
        Assert.Equal(["0", "0"], Scores());
        ann.FinishChallenge(won: false);

        // A missing score is shown as -1, to tell a player without a result from one who lost with
        // 0.
        IEnumerable<string> Scores() => new[] { "ann", "bob" }.Select(name =>
            $"{team.SharedChallenge("fair")["users"][team.Member(name)]["score"].Number ?? -1}");
    }
}
