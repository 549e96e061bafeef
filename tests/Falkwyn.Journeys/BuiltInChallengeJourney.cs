/*
 * Plays the built-in challenges at the stalls of the midway game, mostly with ann as leader and
 * bob as a member. The tests share two steps: ReachLobby walks the leader to a stall and through
 * its dialogue, and BeginStall also starts the challenge. Members act on their own phones, but the
 * checks pin down that submitting and catching are left to the leader. Content edits come before
 * the phones are created.
 */
namespace Falkwyn.Journeys;

public sealed class BuiltInChallengeJourney : Journey
{
    private const string Submit = "#context-0";

    [Fact]
    public void The_leader_answers_for_the_team_and_members_vote()
    {
        var team = new TestTeam(this, "midway");
        var (ann, bob) = (NewPlayer(team, "ann"), NewPlayer(team, "bob"));
        team.Start(ann);

        BeginStall(team, ann, "multi-choice", "Hard");
        bob.CloseNotices();
        bob.Tap("Ten");
        ann.Tap("Seven");
        ann.Tap(Submit);
        ann.Tap("Nine");
        ann.Wait(1);
        // Bob could choose an option, but the button that hands in the team's answer is not on his
        // phone.
        Assert.False(bob.Sees(Submit));
        Assert.Equal(2, ann.FindAll("1").Count);
        ann.Shot("challenge/choice-leader");
        ann.Tap(Submit);
        bob.Until("Ten");
        ann.FinishChallenge(won: false);

        BeginStall(team, ann, "code");
        bob.CloseNotices();
        ann.Fill("#answer", "a tree");
        ann.Tap(Submit);
        // Ann typed "a tree"; the member's phone shows the submitted answer without its space.
        bob.Until("atree");
        bob.Shot("challenge/code-member");
        Assert.False(bob.Sees("#answer") || bob.Sees(Submit));
        // The lead changes in the middle of the challenge, so the answer field must leave ann's
        // phone and turn up on bob's, where the right answer then wins.
        team.MakeLeader("bob");
        ann.UntilGone("#answer");
        bob.Fill("#answer", "Candle");
        bob.Tap(Submit);
        bob.FinishChallenge();
        Assert.Equal(2, team.Quantity("gold"));
    }

    [Fact]
    public void A_wrong_pick_is_ruled_out_for_everyone_in_a_group_challenge()
    {
        var team = new TestTeam(this, "midway");
        // Turns this stall into a group challenge, which is why bob has to join in the lobby here
        // and not at the other stalls.
        team.EditContent("map_poi", "inventory-picker/contentGroups/1/mg/puzzle/lobbyType", "group");
        var (ann, bob) = (NewPlayer(team, "ann"), NewPlayer(team, "bob"));
        team.Start(ann);
        ReachLobby(team, ann, "inventory-picker");
        bob.CloseNotices();
        bob.JoinChallenge();
        ann.StartChallenge();

        bob.Tap("#pick-horseshoe");
        ann.Tap("#pick-horseshoe");
        ann.Tap("#pick-candle");
        ann.Tap(Submit);
        bob.Until("Wrong");
        // Ann handed in two picks and one was wrong. The right one stays picked, so the pocket
        // watch alone completes the pair below.
        ann.Until("1 of 2 picked");
        ann.Wait(1);
        ann.Shot("challenge/picker-leader");
        Assert.True(ann.Sees("2") && !bob.Sees(Submit));

        ann.Tap("#pick-pocket-watch");
        ann.Tap(Submit);
        ann.Until(() => team.SharedChallenge("inventory-picker")["users"][team.Member("ann")]["score"].Number == 1);
    }

    [Fact]
    public void A_runaway_is_caught_by_the_leader_alone()
    {
        var team = new TestTeam(this, "midway");
        var (ann, bob) = (NewPlayer(team, "ann"), NewPlayer(team, "bob"));
        team.Start(ann);
        BeginStall(team, ann, "map_runaway", "Easy");
        bob.CloseNotices();
        ann.Shot("challenge/runaway");
        Assert.True(bob.Ask(() => Game.Con.POI_VisOverride));

        var before = ann.Ask(TargetOnScreen);
        ann.Drag(new Vector2(300, 700), new Vector2(600, 700));
        ann.Wait(1);
        ann.Shot("challenge/runaway-panned");
        // The drag goes 300 to the right and the target must follow by more than 200, which leaves
        // some slack for inexact panning.
        Assert.True(ann.Ask(TargetOnScreen) > before + 200);

        // Bob reaches the lockpick stall while ann is elsewhere, and the status stays at 20. Ann's
        // arrival at the same stall then wins, so the place was right and only the person was not.
        team.Visit(bob, "lockpick");
        team.Visit(ann, "tile");
        Assert.Equal(20, team.SharedChallenge("map_runaway")["status"].Number);
        team.Visit(ann, "lockpick");
        ann.FinishChallenge();
        bob.Until(() => !bob.Ask(() => Game.Con.POI_VisOverride));

        static float TargetOnScreen() => Engine.Scenes.Find<FKW.MiniGames.Runaway.Q_RunawayPOI>()!.Node.Position.X;
    }

    [Fact]
    public void A_lock_is_lost_by_missing_and_a_runaway_by_standing_still()
    {
        var team = new TestTeam(this, "midway");
        // Five seconds make standing still a quick way to lose.
        team.EditContent("map_poi", "map_runaway/contentGroups/1/mg/puzzle/timeout_s", 5);
        var ann = NewPlayer(team, "ann");
        team.Start(ann);

        BeginStall(team, ann, "lockpick");
        for (var miss = 0; miss < 3; miss++)
        {
            // Waits until the slider is near its upper end, beyond 0.9, where a tap misses. The
            // third miss loses the challenge.
            ann.Until(() => ann.Ask(() => ChallengeSteps.RunningGame().Node.Find<Engine.Slider>()!.Value) > 0.9f);
            ann.Tap("#tap");
            ann.Wait(2);
        }

        ann.FinishChallenge(won: false);
        BeginStall(team, ann, "map_runaway");
        ann.FinishChallenge(won: false);
        Assert.False(ann.Ask(() => Game.Con.POI_VisOverride));
    }

    private static void BeginStall(TestTeam team, TestPhone leader, string stall, string? difficulty = null)
    {
        ReachLobby(team, leader, stall);
        leader.StartChallenge(difficulty);
    }

    /// <summary>
    /// Stops short of starting, so that members can still join a group challenge. Notices are
    /// closed on both sides of Continue, because they can come up before the dialogue as well as
    /// after it.
    /// </summary>
    private static void ReachLobby(TestTeam team, TestPhone leader, string stall)
    {
        team.Visit(leader, stall);
        leader.CloseNotices();
        leader.Tap("Continue");
        leader.CloseNotices();
    }
}
