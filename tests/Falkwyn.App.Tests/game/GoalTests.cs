/*
 * Checks how goals hold back and release the content groups of places and the statuses of quests.
 * Each case builds a game whose goals depend on items, places or other quests, then meets them by
 * visits, closed dialogues or actions sent directly. Goals are judged from the team's data, and
 * one that was met is stored as met, so it counts even after its cause is gone. Quests move
 * through their statuses in number order and end at 1000.
 */
using Falkwyn.Cloud;

namespace Falkwyn.App.Tests;

public sealed class GoalTests : QuestEngineTest
{
    [Fact]
    public void A_group_waits_for_its_exit_goals_without_the_focus_and_the_next_needs_it_back()
    {
        // Both parts are supplied by the smith's single dialogue, so one visit there releases the
        // door.
        var paid = AllOf(TeamHolds("gold", 1), PoiReaches("smith"));
        Play(new TestGame()
            .Poi("door", ContentGroup(Dialogue("Locked"), goals: paid), ContentGroup(Dialogue("Open")))
            .Poi("smith", ContentGroup(Dialogue("Take this", GiveItem("gold", 1)))));

        Visit("door");
        Close("Locked");
        Phone.Wait(2);
        // The finished group waits at step 1000 while still the current one, and has given up the
        // focus so that the team can go elsewhere.
        Assert.Equal(("", "1", 1000), (Team.Focus, Poi("door").CurrentCgID, Poi("door").Step));

        Visit("smith");
        Close("Take this");
        Phone.Until(() => Poi("door").CurrentCgID == "2");
        Phone.Wait(2);
        // The second group has become current without the focus. Its dialogue stays hidden and the
        // place only raises an alert until the focus is taken.
        Assert.Equal(("", false, true), (Team.Focus, Phone.Sees("Open"), Poi("door").PoiVolitileState!.IsAlert));

        Run(() => Game.Focus.TakeFocus("door"));
        Close("Open");
        Phone.Until(() => Team.Poi("door")["status"].Number == 30);
    }

    [Fact]
    public void Item_goals_compare_by_their_operator()
    {
        (string Operator, int Quantity, bool Holds)[] cases =
        [
            (">", 1, true), (">", 2, false), ("<", 3, true), ("<", 2, false), ("===", 2, true), ("===", 1, false),
            ("<=", 2, true), ("<=", 1, false), (">=", 2, true), (">=", 3, false),
        ];
        var game = new TestGame().Poi("well").Item("gold", 2).Quest("odd", 20, StatusGoal(20, until: TeamHolds("gold", 9)));
        foreach (var (index, row) in cases.Index())
        {
            // One quest per row: it ends at 1000 if the comparison holds and stays at 20 if not.
            game.Quest($"q{index}", 20, StatusGoal(20, until: TeamHolds("gold", row.Quantity, row.Operator)));
        }

        // A requirement reduced to a bare "=" counts as met, so this quest ends although it was
        // built to ask for 9 gold. Its end is also the signal to read the other rows.
        Publish(game).EditContent("quests", "odd/statusGoals/20/exitGoals/invGoal/req/gold/value", "=");
        Team.Enter(Phone);
        Phone.Until(() => Team.QuestStatus("odd") == 1000);

        Assert.Equal(cases.Select(row => row.Holds), cases.Select((_, index) => Team.QuestStatus($"q{index}") == 1000));
    }

    [Fact]
    public void A_goal_met_before_its_status_is_reached_stays_met_and_the_quest_walks_in_numeric_order()
    {
        // The quest "side" rests at 0 while its goal for 20 can already be met. Nothing is
        // declared for 30, so it ends there by itself.
        Play(new TestGame()
            .Poi("well", ContentGroup(Dialogue("Hello")))
            .Quest("side", 0, Unplayed("side", MoveQuest("side", 10)), StatusGoal(10, until: PoiReaches("well", 10)), StatusGoal(20, until: TeamHolds("gold", 1)))
            .Quest("next", 0, StatusGoal(0, until: QuestReaches("side")), StatusGoal(10, until: TeamHolds("gold", 99))));
        List<string> moves = [];
        Game.Bus.OnQuestStateChange.Subscribe((quest, status) => moves.Add($"{quest.Key} {status}"));

        // The coin is given and taken back before the quest has moved. The goal for 20 has been
        // met by then, but no status may change yet.
        Send(GiveItem("gold", 1));
        Send(GiveItem("gold", -1));
        Phone.Wait(2);
        Assert.Empty(moves);

        Send(MoveQuest("side", 10));
        Visit("well");
        // Status 20 is passed with no gold in hand, thanks to the goal met earlier. After 30 come
        // 900 and 1000, and the result keeps 30, the last status before the end.
        Assert.Equal(["side 10", "side 20", "side 30", "side 900", "side 1000"], moves.Where(move => move.StartsWith("side")));
        Assert.Equal((30, 10), (Team["active/quests/side/result"].Number, Team.QuestStatus("next")));

        Assert.True(Game.UI.HasOpenUI_ID(Q_QuestChangeArgs.Id) && Game.Quests.QuestTypeChanges("side"));
        // Marking one quest's alert as seen must leave the other quest's alert standing.
        Game.Bus.InvokeQuestAlertSeen("side");
        Assert.Equal((false, true), (Game.Quests.QuestTypeChanges("side"), Game.Quests.QuestTypeChanges("next")));
    }

    [Fact]
    public void A_goal_met_while_the_game_is_built_is_stored_once_it_is()
    {
        // The quests are built first: the team's POIs are missing at the first read, and there when it is tried again.
        Publish(new TestGame().Poi("well").Item("gold", 1)
            .Quest("side", 10, StatusGoal(10, until: TeamHolds("gold", 9)), StatusGoal(20, until: TeamHolds("gold", 1)))).Member(Phone.Name);
        var pois = Team["active/map_poi"];
        // Taken away before the phone enters, so that the first read of the places fails while the
        // quests are already built.
        Team["active/map_poi"] = Tree.Absent;
        Phone.ExpectError("Error pulling POI STATE collection");
        // Puts the places back on the first frame after an error was logged, so the repeated read
        // succeeds. The check for existence keeps it from writing them again on later frames.
        Phone.Stage.FramePassed += () =>
        {
            if (Phone.Errors.Count > 0 && !Team["active/map_poi"].Exists)
            {
                Team["active/map_poi"] = pois;
            }
        };

        Team.Enter(Phone);
        // The quest itself still waits at 10, which asks for 9 gold. Only the goal of the later
        // status is stored as met.
        Phone.Until(() => Team["active/quests/side/statusGoals/q20/exitGoals/status"].Number == (int)GoalStates.COMPLETE);

        // Met once, it stays met for the status that it waits at.
        Send(GiveItem("gold", -1));
        Send(MoveQuest("side", 20));
        Phone.Until(() => Team.QuestStatus("side") == 1000);
    }

    [Fact]
    public void Broken_content_is_logged_and_leaves_the_rest_playable()
    {
        var waiting = StatusGoal(20, until: PoiReaches("well"));
        var game = new TestGame().Poi("well", ContentGroup(Dialogue("Hello"))).Quest("sound", 20, waiting);
        // Three places and three quests are each broken in one way of their own, beside one sound
        // place and one sound quest.
        Array.ForEach(["shape", "goal", "action"], key => game.Poi(key, ContentGroup(Dialogue("Stuck"))).At(0, 0));
        Array.ForEach(["gap", "keys", "lost"], key => game.Quest(key, 20, waiting));
        Publish(game).Member("phone");
        Break("map_poi", "shape/contentGroups", "none", "Error reading map_poi/fixture/shape");
        Break("map_poi", "goal/contentGroups/1/exitGoals/invGoal/status", "x", "Error building POI goal");
        Break("map_poi", "action/contentGroups/1/d1/actions/timerAction/value", "soon", "Error building POI action");
        // With the goals of its current status gone, this quest fails at each tick. The sound
        // quest must still be ticked, and this one stays at 20.
        Break("quests", "gap/statusGoals/20", Tree.Absent, "Q_QuestManager threw error on Tick");
        Break("quests", "keys/statusGoals/last/status", 1, "Error building Quest keys");
        // The content can be read here, but its goal points to a place that does not exist, so it
        // cannot be met.
        Break("quests", "lost/statusGoals/20/exitGoals", PoiReaches("nowhere"), "Poi target nowhere not found");
        Phone.AllowError("Error receiving POI DATA child added");
        Phone.AllowError("Error deserialising");

        Team.Start(Team.Enter(Phone));
        Visit("well");
        Close("Hello");

        Phone.Until(() => Team.QuestStatus("sound") == 1000);
        Assert.Equal((20, 20), (Team.QuestStatus("gap"), Team.QuestStatus("lost")));
        // None of the three broken places is listed, not even those whose fault lies deep inside a
        // group.
        Assert.Equal(["well"], Game.Pois.GetPoisByTypes(PoiTypes.person).Select(poi => poi.Key));
    }

    /// <summary>
    /// Pairs each edit with the message it has to cause. Called after publishing and before the
    /// phone enters, so that the phone reads the broken content from the start.
    /// </summary>
    private void Break(string collection, string path, Tree value, string error)
    {
        Team.EditContent(collection, path, value);
        Phone.ExpectError(error);
    }
}
