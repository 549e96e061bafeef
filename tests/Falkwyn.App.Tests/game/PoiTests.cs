/*
 * Exercises the life of a POI: being found, running its content groups, holding the team's single
 * focus, and completing. Most steps write to the team's data or move the phone, then wait for the
 * engine to react, and the checks read either the stored state or the live controller. Status 30
 * is a complete POI, and an empty focus means that another POI may be found. The tests run without
 * the game's screens, using the dialogue and lookup helpers of the base class.
 */
using Falkwyn.Cloud;

namespace Falkwyn.App.Tests;

public sealed class PoiTests : QuestEngineTest
{
    [Fact]
    public void A_poi_runs_its_groups_in_order_and_frees_the_focus_at_the_end()
    {
        // The second group holds only a closing dialogue, so the run must pass over its absent
        // parts and still reach the end.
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
        // Ends the shared challenge from outside, as no puzzle is solved here. That releases the
        // closing dialogue and runs the challenge's actions, seen below as a single 2 minute
        // adjustment.
        Team["shared/map_pois/well/1/mg/status"] = 1000;
        Close("Thanks");

        Assert.False(Game.UI.HasOpenUI_ID(Q_ChallengeArgs.Id));
        // The first group is over, but the POI keeps the focus because another group follows.
        Assert.Equal("well", Team.Focus);
        Close("Goodbye");
        Phone.Until(() => Team.Poi("well")["status"].Number == 30 && Team.Focus == "");
        Assert.Equal(["mg_onFinal 2"], Team.Adjustments);
        Assert.All(["d1", "mg", "d2"], part => Assert.Equal(20, Team.Poi("well").At($"contentGroups/1/{part}/status").Number));
    }

    [Fact]
    public void A_poi_is_found_only_when_active_in_a_running_game_with_the_focus_free()
    {
        // The gate and the lodge share one spot, so both are in reach at once and compete for the
        // focus.
        Enter(new TestGame()
            .Poi("gate", ContentGroup(Dialogue("Halt"))).At(0, 0)
            .Poi("lodge", ContentGroup(Dialogue("Who goes?"))).At(0, 0)
            .Poi("asleep", ContentGroup(Dialogue("Zzz"))).With("active", false)
            .Poi("cafe").With("type", "amenities").With("visible", false));
        Visit("gate");
        // The player stands at the gate, but the game has not started. The same position opens the
        // dialogue as soon as it does.
        Assert.False(Found("gate"));

        Team.Start(Phone);
        Phone.Until("Halt");
        Assert.False(Found("lodge"));
        Visit("cafe");
        Assert.False(Found("cafe"));

        Close("Halt");
        // The cafe was reached while the gate held the focus, and it is found without another
        // visit once that is released. Being found also makes it visible, and it leaves the focus
        // empty.
        Phone.Until(() => Found("cafe"));
        Visit("asleep");
        Assert.Equal((false, true, ""), (Found("asleep"), Team.Poi("cafe")["visible"].Bool, Team.Focus));
    }

    [Fact]
    public void A_paid_unlock_is_one_write_and_a_complete_poi_gives_a_stray_focus_back()
    {
        Play(new TestGame().Poi("well", ContentGroup(Dialogue("Hello"))));

        // Unlocks the POI for 10 without walking to it. The single adjustment shows that finding
        // it did not add a second charge.
        Run(() => Poi("well").FindPoi(10, null));
        Close("Hello");
        Phone.Until(() => Team.Poi("well")["status"].Number == 30);
        Assert.Equal(["poi_unlock 10"], Team.Adjustments);

        // Points the focus at a POI that is already complete. Nothing would ever finish and
        // release it, so the engine has to clear it.
        Team["active/poi_focus/poiId"] = "well";
        Phone.Until(() => Team.Focus == "");
    }

    [Fact]
    public void Changes_are_announced_once_and_only_while_the_poi_is_active()
    {
        Play(new TestGame().Poi("well", ContentGroup(Dialogue("Hello"))).With("active", false).With("visible", false));
        List<string> heard = [];
        Game.Bus.OnPoiFound.Subscribe(_ => heard.Add("found"));
        Game.Bus.OnPoiCompleted.Subscribe(_ => heard.Add("completed"));
        Game.Bus.OnPoiMapChange.Subscribe((change, _) => heard.Add($"{change}"));

        // Found and visible are stored while the POI is inactive, and it still counts as new.
        // Activating it makes up for what was missed.
        Store("found", true);
        Store("visible", true);
        Assert.True(Poi("well").PoiVolitileState!.IsNew);
        Store("active", true);
        Run(() => Game.Con.POI_VisOverride = true);
        Store("status", 30);
        Assert.False(Poi("well").IsVisible);
        Run(() => Game.Con.POI_VisOverride = false);
        Store("step", 1000);
        Store("active", false);

        // The list is exact and ordered, so it also proves silence: neither the visibility
        // override, the later step nor the deactivation adds an entry.
        Assert.Equal(["INVISIBLE", "found", "ACTIVE", "completed"], heard);
        Assert.Equal((false, true), (Poi("well").PoiVolitileState!.IsNew, Poi("well").PoiVolitileState!.IsComplete));
    }

    [Fact]
    public void Questions_count_as_chat_from_the_closed_dialogue_until_they_are_asked()
    {
        var asking = Dialogue("Hello").With("questions/why/q", English("Why?"));
        Play(new TestGame().Poi("well", ContentGroup(asking, Challenge("tap-it", onFail: AddMinutes(7)))));
        // The flags object is fetched once and read again after each change, so the controller
        // must update it in place.
        var (well, flags) = (Poi("well"), Poi("well").PoiVolitileState!);

        Visit("well");
        // While the dialogue is still open the POI raises an alert, but there is no chat and no
        // dialogue counts as seen.
        Assert.Equal((true, false, null), (flags.IsAlert, flags.HasChat, well.GetSeenCGD()));
        Close("Hello");
        // Closing the dialogue makes it the seen one and opens its unasked question. The 7 is the
        // minutes in the challenge's onFail action.
        Assert.Equal((true, well.D1, 1, 7), (flags.HasChat, well.GetSeenCGD(), well.CurrentContentIndex(), well.GetChallengePenalty()));
        Store("contentGroups/1/d1/questions/why/asked", true);
        Assert.False(flags.HasChat);
    }

    [Fact]
    public void A_member_may_put_a_dismissable_challenge_away_until_he_leads()
    {
        Play(new TestGame().Poi("well", ContentGroup(mg: Challenge("tap-it").With("puzzle/dismissable", true))));
        Visit("well");
        // The phone must stop leading first, and the steps give it time to learn that, before it
        // puts the challenge away as a member.
        Team.MakeLeader("ann");
        Phone.Step(3);

        Run(() => Poi("well").GetQ_MiniGameLeaf()!.DismissChallView(true));
        // Waiting shows that the challenge does not come back by itself; regaining the lead is
        // what reopens it.
        Phone.Wait(3);
        Assert.False(Game.UI.HasOpenUI_ID(Q_ChallengeArgs.Id));

        Team.MakeLeader("phone");
        Phone.Until(() => Game.UI.HasOpenUI_ID(Q_ChallengeArgs.Id));
    }

    [Fact]
    public void A_ring_fades_in_on_the_last_metres_and_a_hidden_poi_is_felt_from_five_radii()
    {
        Play(new TestGame()
            .Poi("well", ContentGroup(Dialogue("Hello"))).At(0, 60, radius: 20)
            .Poi("cache", ContentGroup(Dialogue("Found me"))).At(40, 20).With("visible", false));
        var ring = Poi("well").WorldObject!.Find<Q_GeoFenceController>()!.Node.Find<CanvasGroup>()!;
        var pulse = Poi("cache").HiddenGeo!.Node.FindNode("pulse")!;
        List<string> left = [];
        Game.Bus.OnExitHiddenBounds.Subscribe(left.Add);
        // At the start the well is 60 m off, so its ring is invisible. The cache is about 45 m
        // away (40 east, 20 north), inside the 50 m that five radii of 10 m make.
        Assert.Equal((0, true), (ring.Alpha, Poi("cache").HiddenGeo!.HittingPlayer));

        // 28 m away: 3 m short of touching the POI, of the 10 m over which the ring fades.
        Phone.Walk(53.7 + 32 / 111_320.0, -4.5);
        Phone.Wait(1.5f);
        Phone.Until(() => pulse.LocalScale.X > 0.95f, 3);
        Phone.Shot("quest-triggers");
        // Three of the ten metres are left, so the ring has reached 1 - 3/10 = 0.7.
        Assert.Equal(0.7f, ring.Alpha, 0.1f);
        Assert.False(Found("well"));

        Visit("well");
        Assert.Equal(0, ring.Alpha);
        // Roughly 220 m north, far beyond the hidden cache's range. Its exit must be reported
        // exactly once.
        Phone.JumpTo(53.702, -4.5);
        Phone.Until(() => left is ["cache"]);
    }

    [Fact]
    public void A_quiet_tick_of_the_pois_and_quests_allocates_next_to_nothing()
    {
        Play(new TestGame()
            .Poi("well", ContentGroup(Dialogue("Hello"))).Poi("cave").Poi("mill").Poi("gate")
            .Quest("side", 20, StatusGoal(20, until: TeamHolds("gold", 999))));
        // The dialogue is left open and the quest waits for gold the team does not have, so
        // nothing changes between ticks.
        Visit("well");
        Phone.Until("Hello");

        var bytes = Run(() =>
        {
            // The first pair of ticks absorbs one-time allocations, and only the second pair is
            // measured. The counter is per thread, so both readings have to be taken inside the
            // same Run call.
            Game.Pois.Tick();
            Game.Quests.Tick();
            var before = GC.GetAllocatedBytesForCurrentThread();
            Game.Pois.Tick();
            Game.Quests.Tick();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });

        Assert.InRange(bytes, 0, 64);
    }

    private bool Found(string poi) => Team.Poi(poi)["found"].Bool == true;

    /// <summary>
    /// Writes one field of the well's state and steps twice, so the engine handles this change
    /// before the next one is stored.
    /// </summary>
    private void Store(string field, Tree value)
    {
        Team[$"active/map_poi/well/state/{field}"] = value;
        Phone.Step(2);
    }
}
