/*
 * Plays small games on a simulated phone against a test backend and checks what content actions
 * leave in the team's stored data. Actions are sent directly as groups, or set off by closing
 * dialogues, finishing challenges and meeting quest goals. Assertions then compare the stored tree
 * with the phone's own view. Several cases slow or cut the network, or take the lead away, since
 * writes in flight are where rewards could be lost or paid twice.
 */
using Falkwyn.Cloud;

namespace Falkwyn.App.Tests;

public sealed class ActionTests : QuestEngineTest
{
    /// <summary>
    /// No case brings 999 gold, so a quest with this goal stays at 20 until an action moves it.
    /// </summary>
    private static readonly Tree Waiting = StatusGoal(20, until: TeamHolds("gold", 999));

    [Fact]
    public void Every_kind_of_action_is_stored()
    {
        // The server gives only the bonuses that the game holds.
        var game = new TestGame().Item("rope", 2).Poi("well").With("active", false);
        Play(game.Poi("cave", ContentGroup(Dialogue("Dark.", AddMinutes(-5)))).Quest("side", 20, Waiting).Quest("old", 1000));

        // One group mixes every outcome: taking 3 of 2 ropes stops at 0, a quest already at 1000
        // is not moved back, and neither an unknown quest nor an unknown kind of action stops the
        // rest.
        Send(AllOf(
            AddMinutes(-5), ActivatePoi("well"), RevealPoi("cave", false), GiveItem("gold", 2), GiveItem("rope", -3),
            MoveQuest("side", 40), MoveQuest("old", 20), MoveQuest("unknown", 20), Tree.Absent.With("danceAction/value", 1)));
        // An adjustment of zero minutes must leave no entry, so the list below holds the -5 alone.
        Send(AllOf(AddMinutes(0), EndGame("fail")));
        Phone.Until(() => Team.QuestStatus("side") == 1000);

        Assert.Equal(["cg_time_action -5"], Team.Adjustments);
        Assert.Equal((true, false), (Team.Poi("well")["active"].Bool, Team.Poi("cave")["visible"].Bool));
        Assert.Equal((2, 0), (Team.Quantity("gold"), Team.Quantity("rope")));
        Assert.Equal((40, 1000), (Team["active/quests/side/result"].Number, Team.QuestStatus("old")));
        Assert.Equal(("fail", false), (Team["game_status"].Text, Team["active/quests/unknown"].Exists));
    }

    /// <summary>
    /// A missing value, a value that is no number, a missing field and an id containing a slash.
    /// Each follows a valid gift in its group, and the gold staying at 0 shows that the group is
    /// stored whole or not at all.
    /// </summary>
    [Theory]
    [InlineData("""{"timerAction": {"minutes": 3}}""")]
    [InlineData("""{"timerAction": {"value": "soon"}}""")]
    [InlineData("""{"poiActiveAction": {"status": "x"}}""")]
    [InlineData("""{"poiVisibleAction": {"upd": {"a": {"id": "well/state", "value": true}}}}""")]
    public void An_unreadable_action_stops_its_whole_group(string broken)
    {
        Play(new TestGame().Poi("well"));
        Phone.ExpectError("Error parsing");

        Assert.Equal([(false, "Error parsing one or more actions")], Send(AllOf(GiveItem("gold", 1), Tree.Parse(broken))));
        Assert.Equal(0, Team.Quantity("gold"));
        Assert.Empty(Game.Actions.InFlight);
    }

    [Fact]
    public void Changes_of_one_item_add_up_within_an_action_and_across_groups_in_flight()
    {
        Play(new TestGame().Poi("well"));
        Phone.Network(NetworkQuality.Slow);

        // The first group adds 2 + 3 within itself, and the next three add 2, -2 and 0, which
        // makes 5. With the 100 written directly and the 10 sent later the total is 115; a write
        // that overwrote another's change would miss it.
        Send(AllOf(GiveItem("gold", 2), GiveItem("gold", 3)), GiveItem("gold", 2), GiveItem("gold", -2), GiveItem("gold", 0));
        Run(() => Backend.Database.SetField(Q_InventoryManager.QuantityPath("gold"), Game.Inventory.GetItemQuantity("gold") + 100, null));
        Phone.Step(2);
        Send(GiveItem("gold", 10));
        Phone.Wait(4);

        Assert.Equal(115, Team.Quantity("gold"));
    }

    [Fact]
    public void Only_shown_changes_open_the_notice_and_an_item_made_by_an_action_is_followed()
    {
        Play(new TestGame().Poi("well").Item("secret").With("shown", false));
        List<string> changes = [];
        // Only the last character of each entry is tested further down, to drop changes of zero.
        // That works for the small amounts used here, but a change of 10 would be dropped too.
        Game.Bus.OnInventoryChanged.Subscribe((item, change) => changes.Add($"{item.slug} {change}"));

        // The pebble is not declared in the game, so the first gift creates it and the second
        // shows that it is then tracked. Neither it nor the hidden item may open the notice, while
        // gold does.
        Send(GiveItem("secret", 1), GiveItem("pebble", 2));
        Send(GiveItem("pebble", 1));
        Assert.False(Game.UI.HasOpenUI(Game.Inventory));
        Assert.Equal(["pebble 1", "pebble 2", "secret 1"], changes.Where(change => change[^1] != '0').Order());

        Send(GiveItem("gold", 1));
        Assert.True(Game.UI.HasOpenUI_ID(Q_InventoryScrollerArgs.Id));
        Phone.Until(() => Team["active/inv_items/gold/seen"].Bool == true);
    }

    /// <summary>
    /// Six rewards are worth 1, 2, 4, 8, 16 and 32. As these are powers of two, the sum of 63
    /// together with the six entries in order shows that none was lost or paid twice.
    /// </summary>
    [Theory]
    [InlineData(NetworkQuality.Slow)]
    [InlineData(NetworkQuality.Off)]
    public void On_a_poor_network_every_reward_and_penalty_is_stored_once(NetworkQuality network)
    {
        Play(new TestGame()
            .Poi(
                "well",
                ContentGroup(Dialogue("One", GiveItem("gold", 1), AddMinutes(1)), Challenge("tap-it").With("actions", Reward(2))),
                ContentGroup(d2: Dialogue("Two", Reward(4))))
            .Quest("left", 20, StatusGoal(20, until: PoiReaches("well"), then: Reward(8)))
            .Quest("right", 20, StatusGoal(20, until: PoiReaches("well"), then: Reward(16)), StatusGoal(30, then: Reward(32))));
        Phone.Network(network);

        Visit("well");
        Phone.Until("One");
        var button = Scenes.Find<Q_Complete_CG_dialogue>()!.Button;
        // Both clicks land in the same run, before the first can have closed the dialogue through
        // the network, yet its reward of 1 may count only once.
        Run(() => Array.ForEach([button, button], pressed => pressed.Click()));
        Phone.Until(() => Game.Shared.GetMG("well", "1")!.status == 10);
        Run(() => Backend.Database.SetField($"{Game.Paths.Challenge("well", "1")}/status", 1000, null));
        Close("Two");
        Phone.Wait(5);
        // In the case without a network the earlier steps went ahead on the phone's own state.
        // Only from here can they reach the backend.
        Phone.Network(NetworkQuality.Slow);
        Phone.Until(() => Team.QuestStatus("right") == 1000, 30);
        Phone.Wait(5);

        Assert.Equal(63, Team.Quantity("gold"));
        Assert.Equal(["d1_action 1", "mg_onFinal 2", "d2_action 4", "q_action 8", "q_action 16", "q_action 32"], Team.Adjustments);

        static Tree Reward(int size) => AllOf(GiveItem("gold", size), AddMinutes(size));
    }

    [Fact]
    public void A_refused_step_is_rolled_back_and_can_be_written_again()
    {
        Play(new TestGame().Poi("well", ContentGroup(Dialogue("Hello", GiveItem("gold", 1)))));
        Visit("well");
        Phone.Network(NetworkQuality.Slow);
        Phone.ExpectError("Writing arguments failed");
        Phone.AllowError("Error ");

        // The lead passes to ann just before the dialogue closes, so the write of that step is
        // refused. The step must fall back to 10 and the pending coin must vanish from the
        // expected quantity.
        Team.MakeLeader("ann");
        Close("Hello");
        Phone.Wait(5);
        Assert.Equal((10, 0), (Poi("well").Step, Game.Inventory.ExpectedQuantity("gold")));

        Team.MakeLeader("phone");
        Phone.Wait(2);
        // The open views are cleared so that the dialogue can come up afresh and be closed a
        // second time, now with the lead back.
        Run(() => AppUI.Instance.ClearOwnersUIs(null));
        Close("Hello");
        Phone.Until(() => Team.Poi("well")["status"].Number == 30);
        Assert.Equal(1, Team.Quantity("gold"));
    }
}
