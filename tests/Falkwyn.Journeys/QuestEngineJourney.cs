/*
 * Runs small games built in code on two phones, to check that the quest engine applies each effect
 * once and only on the leader's word. The phones act through taps and visits, and the results are
 * read from the server's team data and from the inventory on a phone. Slow networks are switched
 * on to give late or repeated writes a chance to show.
 */
using Falkwyn.Cloud;

namespace Falkwyn.Journeys;

public sealed class QuestEngineJourney : Journey
{
    [Fact]
    public void Only_the_leader_moves_the_team_and_a_new_leader_carries_on_in_mid_poi()
    {
        var game = new TestGame()
            .Quest("MAIN", 0, StatusGoal(10, until: PoiReaches("well"), then: GiveItem("gold", 5)), StatusGoal(900, then: EndGame()))
            .Poi("well", ContentGroup(Dialogue("Hello", GiveItem("gold", 1)), d2: Dialogue("Goodbye", AddMinutes(-3))));
        var team = new TestTeam(this, game) { WithoutScreens = true };
        var (ann, bob) = (NewPlayer(team, "ann"), NewPlayer(team, "bob"));
        team.Start(ann);

        team.Visit(bob, "well");
        // Bob doesn't lead, so his visit leaves the place unfound; ann's visit then opens it for
        // both.
        Assert.False(team.Poi("well")["found"].Bool);
        team.Visit(ann, "well");
        bob.Tap("Continue");
        bob.Wait(1);
        Assert.True(ann.Sees("Hello") && bob.Sees("Hello"));
        ann.Tap("Continue");
        bob.Until("Goodbye");

        ann.Network(NetworkQuality.Slow);
        bob.Network(NetworkQuality.Slow);
        team.MakeLeader("bob");
        bob.Until(() => bob.Ask(() => Game.IsLeader));
        bob.Tap("Continue");
        ann.Until("Finish", 20);
        ann.Do(() => AppUI.Instance.ClearOwnersUIs(null));
        ann.Tap("Finish");
        // Ann has lost the lead, so her Finish must change nothing. The wait gives a wrong write
        // time to arrive before the status is read.
        ann.Wait(4);
        Assert.Equal("active", team["game_status"].Text);

        bob.Tap("Finish");
        ann.UntilGone("Finish");
        Assert.Equal(("win", 1000, 30), (team["game_status"].Text, team.QuestStatus("MAIN"), team["active/quests/MAIN/result"].Number));
        // One gold comes from the first dialogue and five from the goal that the well completes: 1
        // + 5 = 6. An action run by both phones would give more.
        Assert.Equal(6, ann.Ask(() => Game.Inventory.GetItemQuantity("gold")));
        Assert.Equal(["d2_action -3"], team.Adjustments);
    }

    [Fact]
    public void On_a_slow_network_every_kind_of_goal_and_action_takes_effect_once_for_both_phones()
    {
        // The reward sets off a chain: it opens the gate and moves errand to 20, the gate then
        // completes errand, and that completes MAIN's first goal, which takes off 7 minutes.
        var rewards = AllOf(GiveItem("gold", 3), AddMinutes(2), ActivatePoi("gate"), RevealPoi("gate"), MoveQuest("errand", 20));
        var game = new TestGame()
            .Quest("MAIN", 0, StatusGoal(10, until: QuestReaches("errand"), then: AddMinutes(-7)), StatusGoal(900, then: EndGame()))
            .Quest("errand", 0, StatusGoal(0, until: PoiReaches("gate")), StatusGoal(20, until: PoiReaches("gate")))
            .Poi("well", ContentGroup(Dialogue("Hello", rewards), goals: TeamHolds("gold", 3)))
            .Poi("gate", ContentGroup(Dialogue("Goodbye"))).With("active", false).With("visible", false);
        var team = new TestTeam(this, game) { WithoutScreens = true };
        var (ann, bob) = (NewPlayer(team, "ann"), NewPlayer(team, "bob"));
        team.Start(ann);
        ann.Network(NetworkQuality.Slow);
        bob.Network(NetworkQuality.Slow);

        foreach (var (poi, words) in new[] { ("well", "Hello"), ("gate", "Goodbye") })
        {
            team.Visit(ann, poi);
            bob.Until(words, 20);
            ann.Tap("Continue");
            bob.Until(() => team.Poi(poi)["status"].Number == 30, 30);
        }

        bob.Until("Finish", 40);
        ann.Tap("Finish");
        bob.Until(() => team["game_status"].Text == "win", 20);
        Assert.Equal((true, true), (team.Poi("gate")["active"].Bool, team.Poi("gate")["visible"].Bool));
        Assert.Equal(3, bob.Ask(() => Game.Inventory.GetItemQuantity("gold")));
        // Keeps the last word of each entry, as in "d2_action -3", which gives "-3". An adjustment
        // applied twice would add a third entry.
        Assert.Equal(["2", "-7"], team.Adjustments.Select(entry => entry.Split(' ')[^1]));
    }
}
