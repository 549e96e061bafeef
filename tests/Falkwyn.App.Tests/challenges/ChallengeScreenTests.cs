/*
 * Plays the challenge screen from lobby to verdict on a simulated phone, with a Probe in place of
 * a real mini-game so that a test decides when answers, scores and failures are reported. Arrive
 * publishes the challenge, makes the catalogue build the Probe and walks to the point. Tests then
 * tap through the screen and compare it with the team's shared data. There the status is 10 before
 * the start, 20 while running, 30 when won and 40 when failed.
 */
using Falkwyn.Cloud;

namespace Falkwyn.App.Tests;

public sealed class ChallengeScreenTests : GameTest
{
    /// <summary>
    /// Handed to the Probe when the catalogue creates it, so a test must set this before it calls
    /// Arrive.
    /// </summary>
    private string[] _permissions = [];

    private double? Status => Team.SharedChallenge("well")["status"].Number;

    /// <summary>
    /// Null until a result has been recorded, which keeps "no result yet" apart from a score of 0.
    /// </summary>
    private double? SoloScore => Team.SharedChallenge("well")["users"]["solo"]["score"].Number;

    /// <summary>
    /// The cast throws if the running game is not the Probe.
    /// </summary>
    private static Probe Running => (Probe)ChallengeSteps.RunningGame();

    /// <summary>
    /// With two lives, the first wrong answer adds a minute and leaves the status at 20 without a
    /// score. The second adds another minute, takes the last life and brings the four minutes for
    /// failing, hence the adjustments 1, 1 and 4.
    /// </summary>
    [Fact]
    public void Wrong_answers_cost_time_and_lives_and_the_last_life_fails_the_challenge_and_tells_the_answers()
    {
        Arrive(Challenge("code", onFail: AddMinutes(4)).With("puzzle/attempts", 2)
            .With("puzzle/puzzleData/default/onIncorrect/actions", AddMinutes(1)));
        Phone.Shot("challenge/lobby-solo");
        Assert.False(Phone.Sees("Normal"));
        Phone.StartChallenge();
        Phone.ReportWrongAnswer("lamp");
        Phone.Until("1/2");
        Assert.Equal((20, null), (Status, SoloScore));

        Phone.ReportWrongAnswer("torch");
        Phone.Until("lantern, light");
        Phone.Wait(0.5f);
        Phone.Shot("challenge/failed-solo");
        var (toast, verdict) = (Phone.Find("#time-toast"), Phone.Find("#verdict"));
        // The toast has to start past the end of the verdict's box, so that neither covers the
        // other.
        Assert.True(toast.Y > verdict.Y + verdict.Height, $"The time toast at {toast} lies over the verdict at {verdict}");
        Assert.False(Running.GameActive);
        Phone.FinishChallenge(won: false);
        var attempts = Team.SharedChallenge("well")["users"]["solo"]["attempts"].Children.Values;
        Assert.Equal(["lamp", "torch"], attempts.Select(attempt => attempt["val"].Text));
        Assert.All(attempts, attempt => Assert.Equal(Team.Member("phone"), attempt["userID"].Text));
        Assert.Equal(["mg_onIncorrect 1", "mg_onIncorrect 1", "mg_onFail 4"], Team.Adjustments);
    }

    /// <summary>
    /// A full score of 1 wins with status 30, and half a score fails with 40 but is still recorded
    /// as 0.5.
    /// </summary>
    [Theory]
    [InlineData(1, 30)]
    [InlineData(0.5f, 40)]
    public void The_first_result_stands(float score, int verdict)
    {
        Arrive(Challenge("code").With("puzzle/attempts", 1));
        Phone.StartChallenge();
        Phone.Tap("#forfeit");
        // The forfeit question is left open on purpose. Its Accept is tapped after the result is
        // in, when it must no longer change anything.
        Phone.Until("Accept");
        Run(() =>
        {
            // Three reports in one frame, of which the first must win. One more failure follows a
            // second later and must be ignored too.
            Running.InvokeComplete(score);
            Running.InvokeFailed("in the same frame");
            Running.InvokeLifeUsed("the last life");
        });
        Phone.Wait(1);
        Run(() => Running.InvokeFailed("after the tear-down"));
        Phone.Tap("Accept");
        Phone.Wait(1);
        Assert.Equal((verdict, score), (Status, SoloScore));
        // The answers are told after a failure and kept back after a win.
        Assert.Equal(verdict == 40, Phone.Sees("lantern, light"));
    }

    [Fact]
    public void The_clock_waits_for_the_start_changes_colour_and_fails_the_challenge_at_zero()
    {
        Arrive(Challenge("code").With("puzzle/timeout_s", 62));
        // Two seconds in the lobby, which must not be taken off the 62.
        Phone.Wait(2);
        Phone.StartChallenge();
        var clock = Scenes.Find<Q_ChalTimer>()!.Node.Find<Label>()!;
        Assert.Equal(("01:01", Palette.Text), (clock.Text, clock.Color));
        Phone.Wait(2);
        // Passing below one minute turns the clock to the warning colour.
        Assert.Equal(("00:59", Palette.Warning), (clock.Text, clock.Color));
        Phone.Wait(59);
        // At zero the challenge is still running; the failure with a score of 0 is recorded within
        // the next second.
        Assert.Equal(("00:00", Palette.Error, 20), (clock.Text, clock.Color, Status));
        Phone.Wait(1);
        Assert.Equal((40, 0), (Status, SoloScore));
    }

    [Fact]
    public void The_clock_goes_on_from_what_is_left_and_a_limit_that_ran_out_unwatched_fails_at_the_next_look()
    {
        Arrive(Challenge("code", """{"q": {"txt": {"en": "What is beaten?"}}, "a": {"txt": {"en": "drum"}}}""")
            .With("puzzle/timeout_s", 90));
        Phone.StartChallenge();
        Phone.Wait(20);
        Assert.Equal(69, Phone.ClockSeconds());
        // The remaining time is stored with a lag: the clock shows 69, and the stored value may be
        // up to about five seconds off.
        Assert.InRange(Team.SharedChallenge("well")["s_remaining"].Number ?? -1, 65, 70);

        Phone.Close();
        // Time passes while the app is closed. From 65 to 70 seconds stored, 30 are taken off, and
        // loading costs a little more, which gives the range below.
        Clock.Advance(TimeSpan.FromSeconds(30));
        Team.Enter(Phone);
        Phone.Until("#how-to-play");
        Phone.Shot("challenge/clock-after-restart");
        Assert.InRange(Phone.ClockSeconds(), 30, 39);

        Phone.Close();
        // A minute is more than the 39 seconds that can be left, so the limit has run out before
        // the phone looks again.
        Clock.Advance(TimeSpan.FromMinutes(1));
        Team.Enter(Phone);
        Phone.Until(() => Status == 40);
        Assert.Equal(0, SoloScore);
    }

    [Fact]
    public void Once_a_groups_limit_is_past_the_leaders_phone_judges_without_the_member_who_never_returns()
    {
        Arrive(Challenge("code", lobby: "group").With("puzzle/timeout_s", 60));
        var bob = Team.Member("bob");
        // Bob has joined the group but has no phone in this test, so a result of his own will not
        // arrive.
        Team[$"shared/map_pois/well/1/mg/users/{bob}/participation"] = (int)MG_ParticipationStates.IN;
        Phone.StartChallenge();

        Phone.Close();
        // The 90 seconds exceed the limit of 60. The leader's phone then judges on its return and
        // gives both members a score of 0.
        Clock.Advance(TimeSpan.FromSeconds(90));
        Team.Enter(Phone);
        Phone.Until(() => Status == 40);
        Phone.Wait(0.5f);
        Phone.Shot("challenge/group-judged-after-limit");
        Assert.Equal([0, 0], Team.SharedChallenge("well")["users"].Children.Values.Select(user => user["score"].Number));
    }

    /// <summary>
    /// Losing the lead during the countdown must leave the status at 10. In the second half the
    /// challenge is judged during the countdown, whose end must neither put the status back to 20
    /// nor create the game.
    /// </summary>
    [Fact]
    public void A_countdown_gives_way_to_a_new_leader_and_never_restarts_a_judged_challenge()
    {
        Arrive(Challenge("code"));
        Phone.Tap("Start");
        Team.MakeLeader("bob");
        Phone.Tap("Dismiss");
        Phone.Until("Waiting for your leader to start the challenge.");
        Phone.Wait(0.5f);
        Phone.Shot("challenge/lobby-supporter");
        Assert.Equal(10, Status);

        Team.MakeLeader("phone");
        Phone.Tap("Start");
        Phone.Until("Get ready!");
        Team["shared/map_pois/well/1/mg/status"] = 30;
        Phone.Wait(4);
        Assert.Equal(30, Status);
        Assert.Null(Scenes.Find<Probe>());
    }

    /// <summary>
    /// The phone loses the lead while its forfeit question is open, so accepting it has no effect,
    /// and a wrong answer records no time adjustment although one is configured.
    /// </summary>
    [Fact]
    public void A_solo_result_waits_for_the_leaders_phone_and_a_member_may_take_over()
    {
        Arrive(Challenge("code").With("puzzle/attempts", 1).With("puzzle/puzzleData/default/onIncorrect/actions", AddMinutes(1)));
        Phone.StartChallenge();
        Phone.Tap("#forfeit");
        Team.MakeLeader("bob");
        Phone.Tap("Dismiss");
        Phone.Tap("Accept");
        Phone.ReportWrongAnswer("lamp");
        Phone.Until("1/1");
        Assert.Equal((null, false, false), (SoloScore, Running.PoiMetaObj._isLeader, Phone.Sees("#forfeit")));
        Assert.Empty(Team.Adjustments);

        Phone.ReportScore();
        Phone.Wait(3);
        Phone.Shot("challenge/awaiting-leader");
        // The score is saved at once, but the status stays at 20 until a leader's phone judges.
        // Taking over the lead lets this phone finish it.
        Assert.Equal((20, 1), (Status, SoloScore));
        Phone.Tap("#lead-challenge");
        Phone.Tap("Accept");
        Phone.Wait(4);
        Phone.FinishChallenge();
    }

    /// <summary>
    /// The first refusal at Start brings an explanation and the second offers to forfeit, which
    /// scores 0 without the game being created.
    /// </summary>
    [Fact]
    public void A_leader_who_refuses_a_permission_twice_may_start_at_a_loss()
    {
        _permissions = [MiniGamePermissions.ACCELEROMITER, MiniGamePermissions.MICROPHONE];
        Arrive(Challenge("code"));
        Phone.Tap("OK");
        Phone.Tap("Don't allow");
        Phone.Wait(1);
        Phone.Shot("challenge/lobby-permission");
        Phone.Tap("Start");
        Phone.Tap("Don't allow");
        // Just the microphone is named, although the game also lists the accelerometer.
        Phone.Until("without: Microphone.");
        Phone.Tap("Dismiss");
        Phone.Tap("Start");
        Phone.Tap("Don't allow");
        Phone.Tap("Forfeit");
        Phone.Until("Bad luck.");
        Assert.Equal(0, SoloScore);
        Assert.Null(Scenes.Find<Probe>());
    }

    [Fact]
    public void A_member_joins_only_with_the_permission_and_may_put_a_dismissable_challenge_away()
    {
        _permissions = [MiniGamePermissions.CAMERA];
        Arrive(Challenge("code", lobby: "group").With("puzzle/dismissable", true));
        Phone.Tap("OK");
        Phone.Tap("Don't allow");
        Team.MakeLeader("bob");
        Phone.Tap("Dismiss");
        Phone.Tap("Join");
        Phone.Tap("Don't allow");
        // A refused join explains itself and can be tried again. "Sit Out" appears once the
        // permission is given, which shows that the member has joined.
        Phone.Until("without: Camera.");
        Phone.Tap("Dismiss");
        Phone.Tap("Join");
        Phone.Tap("Allow");
        Phone.Until("Sit Out");

        Phone.Tap("#dismiss-challenge");
        Phone.Wait(2);
        // A member's dismissal hides the challenge on this phone alone; the team's focus stays on
        // the well.
        Assert.Equal(("well", false), (Team.Focus, Phone.Sees("Sit Out")));
    }

    [Fact]
    public void A_member_without_the_permission_is_told_why_a_solo_game_does_not_run()
    {
        _permissions = [MiniGamePermissions.CAMERA];
        Arrive(Challenge("code").With("puzzle/attempts", 3).With("puzzle/timeout_s", 90));
        Phone.Tap("OK");
        Phone.Tap("Don't allow");
        Team.MakeLeader("bob");
        Phone.Tap("Dismiss");

        // Written straight to the shared data, as if Bob had started the challenge on his own
        // phone.
        Team["shared/map_pois/well/1/mg/status"] = (int)MG_States.ACTIVE;

        Phone.Until("can't run without its permission");
        Phone.Wait(1);
        Phone.Shot("challenge/no-permission");
        Assert.Null(Scenes.Find<Probe>());
    }

    /// <summary>
    /// When the leader dismisses, the team's focus is cleared, while the status stays at 20 and no
    /// score is recorded.
    /// </summary>
    [Fact]
    public void The_tutorial_goes_by_itself_or_at_a_tap_and_the_leader_dismisses_for_the_team()
    {
        Arrive(Challenge("code", onFail: AddMinutes(7)).With("puzzle/dismissable", true).With("puzzle/denyForfeit", true)
            .With("puzzle/tutorial/txt", English("Type what the lamplighter carries.")));
        Phone.StartChallenge();
        Assert.False(Phone.Sees("#forfeit"));
        Phone.Tap("#how-to-play");
        Phone.Wait(2);
        Phone.Shot("challenge/tutorial");
        Phone.Tap("Type what the lamplighter carries.");
        Phone.UntilGone("Tap anywhere to close", 1);
        Phone.Tap("#how-to-play");
        // Still open after 4.5 seconds and gone within one more, so the tutorial closes by itself
        // at about five.
        Phone.Wait(4.5f);
        Assert.True(Phone.Sees("Tap anywhere to close"));
        Phone.UntilGone("Tap anywhere to close", 1);

        Phone.Tap("#dismiss-challenge");
        Phone.UntilGone("#how-to-play");
        Assert.Equal(("", 20, null), (Team.Focus, Status, SoloScore));
    }

    [Fact]
    public void A_game_on_the_map_leaves_the_map_in_reach()
    {
        Arrive(Challenge(PuzzleTypes.MAP_RUNAWAY).With("puzzle/timeout_s", 300));
        Assert.False(DragMovesMap());
        Phone.StartChallenge();
        Phone.Shot("challenge/on-the-map");
        Assert.True(DragMovesMap());

        // Drags 300 pixels sideways and tells whether a fixed point of the map has moved on the
        // screen.
        bool DragMovesMap()
        {
            var before = Game.Map.GPS_To_Screen(0, 0);
            Phone.Drag(new Vector2(540, 900), new Vector2(840, 900));
            return Game.Map.GPS_To_Screen(0, 0) != before;
        }
    }

    private void Arrive(Tree challenge)
    {
        // Publish refuses a code that has no answer, though the probe never asks for one, and an answer where a type has none.
        bool answered = Falkwyn.Server.ChallengeKinds.Find(challenge["type"].Text)?.Keys.ContainsKey("a") == true;
        Play(new TestGame().Poi("well", ContentGroup(mg: answered ? challenge.With("puzzle/puzzleData/default/a/txt/en", "drum") : challenge)));
        // This needs the running game that Play creates, and must come before Visit opens the
        // challenge. The catalogue then holds one entry, for this challenge's type, that builds a
        // new Probe.
        Game.Con.ConfigSO.ThemeCatelogue =
            new(new Mini_Game(challenge["type"].Text!, 0, () => Ui.Group().Fill().With(new Probe(_permissions))));
        Visit("well");
    }

    /// <summary>A game with no board, which reports what the test tells it to.</summary>
    private sealed class Probe(string[] permissions) : FKW_MiniGameBase<Q_VO_MG_PuzzleData>, IAnswerChallenge
    {
        public override string[] Permissions => permissions;

        protected override string _typeID => "probe";

        /// <summary>
        /// The answers that the screen joins to "lantern, light" when a challenge has failed.
        /// </summary>
        public List<string> ParseCodebreaker(Q_PoiController poi) => ["lantern", "light"];

        /// <summary>
        /// The stored data is used as it is, whatever the key.
        /// </summary>
        protected override Q_VO_MG_PuzzleData ReadDiff(Q_VO_MG_PuzzleData stored, string key) => stored;

        protected override void LoadBackground(Template? background)
        {
        }
    }
}
