/*
 * Checks the notices that open when the team's items, places, quests or time change. Changes of
 * one kind gather as pages in a single open notice, which shows Next while pages follow and
 * Dismiss on the last, so the tests use these two buttons to tell how many pages there are. Set
 * changes an item and gives the notice time to react; places and quests are written to Team
 * directly. Time adjustments are added straight to the UI and go away by themselves.
 */
using Falkwyn.Cloud;

namespace Falkwyn.App.Tests;

public sealed class NoticeTests : ScreenTest
{
    [Fact]
    public void Item_changes_are_gathered_into_one_page_each_with_the_largest_gain_first()
    {
        Begin(Plain().Item("wick", 2).Item("oil").With("desc", English("Smells of fish.")).Item("secret").With("shown", false));
        // The item is not shown to players, so its change from 0 to 4 must open nothing.
        Set("secret", 4);
        Assert.False(Game.UI.HasOpenUI_ID(Q_InventoryScrollerArgs.Id));

        Set("gold", 2);
        Assert.True(Phone.Sees("+2") && Phone.Sees("Dismiss"));
        Set("wick", 0);
        Assert.True(Phone.Sees("Next"));
        Set("oil", 7);
        // Gold went to 2 and then to 5 in one unread notice, so its page must say +5, the sum, and
        // not +3. Sorted by gain the pages are oil +7, gold +5 and wick -2.
        Set("gold", 5);
        Shot("notice-item");

        Assert.True(Phone.Sees("+7"));
        Phone.Tap("Next");
        Phone.Until("+5");
        Phone.Wait(0.5f);
        // Dragging from right to left turns the page just as Next does.
        Phone.Drag(new Vector2(850, 1300), new Vector2(200, 1300));
        Phone.Until("Dismiss");
        Assert.True(Phone.Sees("-2"));

        Set("secret/shown", true);
        Set("secret", 3);
        var pips = Game.UI.GetUI_ByID(Q_InventoryScrollerArgs.Id)!.ViewScreenInstance!.Node.FindAll<Q_PagerPipBase>();
        // A fourth page has joined while the reader is on the third, so Next is needed again
        // before Dismiss.
        Assert.Equal([false, false, true, false], pips.Select(pip => pip.IsLit));
        Phone.Tap("Next");
        Shot("notice-item-lost");
        Phone.Tap("Dismiss");
        Assert.False(Game.UI.HasOpenUI_ID(Q_InventoryScrollerArgs.Id));

        Set("gold", 6);
        // Dismissing set a new starting point: from 5 to 6 is +1, and the earlier +5 is not
        // counted again.
        Assert.True(Phone.Sees("+1") && Phone.Sees("Dismiss"));
    }

    [Fact]
    public void A_change_that_is_taken_back_leaves_the_notice_and_the_last_one_closes_it()
    {
        Begin(Plain().Item("wick", 2));
        Set("gold", 2);
        Set("wick", 3);
        // Gold is back where it began, so its page must go, leaving neither a "0" nor a "-2".
        // Wick, from 2 to 3, remains as the only page.
        Set("gold", 0);

        var notice = Game.UI.GetUI_ByID(Q_InventoryScrollerArgs.Id)!.ViewScreenInstance!.Node;
        Assert.Equal(1, notice.Find<Q_InventoryPager>()!.DatCount);
        Assert.True(Phone.Sees("+1") && Phone.Sees("Dismiss"));
        Shot("notice-item-taken-back");
        Assert.Empty(Phone.Texts.Intersect(["0", "-2"]));

        // With the last change undone the notice has to close without being dismissed.
        Set("wick", 2);
        Phone.Wait(1);
        Assert.False(Game.UI.HasOpenUI_ID(Q_InventoryScrollerArgs.Id));
    }

    // Covered by another notice the item notice is hidden, so closing it destroys its nodes at once, before its last change is done.
    [Fact]
    public void A_change_taken_back_while_its_notice_is_covered_closes_it_and_leaves_the_notice_above()
    {
        Begin(Plain().Item("wick", 2).Poi("mill", ContentGroup(Dialogue("Hi"))).With("active", false));
        Set("gold", 2);
        Team["active/map_poi/mill/state/active"] = true;
        Phone.Until("Mill");
        Set("gold", 0);

        Assert.False(Game.UI.HasOpenUI_ID(Q_InventoryScrollerArgs.Id));
        Shot("notice-item-taken-back-under-map");
        Phone.Tap("Dismiss");
        Phone.UntilGone("Mill");
        Set("wick", 3);
        // The new notice must hold the wick alone; Next instead of Dismiss would mean that the
        // gold page had survived.
        Assert.True(Phone.Sees("+1") && Phone.Sees("Dismiss"));
    }

    [Fact]
    public void A_poi_that_changes_twice_keeps_one_page_with_its_latest_change()
    {
        Begin(new TestGame()
            .Poi("well", ContentGroup(Dialogue("Hello"))).With("active", false).With("visible", false)
            .Poi("mill", ContentGroup(Dialogue("Hello"))).With("active", false));
        Team["active/map_poi/well/state/active"] = true;
        Phone.Until(() => Says("Ref_1039_poi_added"));
        // The well is announced as added first, then as revealed. The later change must replace
        // the earlier page, so there is one page for the well and one for the mill, and a single
        // Next reaches the end.
        Team["active/map_poi/well/state/visible"] = true;
        Team["active/map_poi/mill/state/active"] = true;
        Phone.Until("Next");
        Assert.True(Says("Ref_1040_poi_revealed") && Phone.Sees("Well"));
        Shot("notice-map");

        Phone.Tap("Next");
        Phone.Until("Mill");
        Phone.Tap("Dismiss");
        Phone.UntilGone("Mill");
    }

    [Fact]
    public void A_quest_is_announced_with_its_outcome_and_not_with_the_statuses_after_it()
    {
        Begin(Plain().Quest("bells", 0, Unplayed("bells", GiveItem("gold", 99)), StatusGoal(20, until: TeamHolds("gold", 99))).With("desc", English("Ring them all.")));
        Team["active/quests/bells/status"] = 20;
        Phone.Until("Quest Started!");
        Assert.True(Phone.Sees("Goal 20") && Phone.Sees("Ring them all."));
        Shot("notice-quest");

        Team["active/quests/bells/result"] = 40;
        Team["active/quests/bells/status"] = 40;
        // The quest runs on to 1000 by itself, but the notice must keep the outcome's Goal 40.
        // Dismiss shows that the unread "Quest Started!" page was replaced, not followed by
        // another.
        Phone.Until(() => Team.QuestStatus("bells") == 1000);
        Shot("notice-quest-failed");
        Assert.True(Phone.Sees("Quest Failed!") && Phone.Sees("Goal 40") && Phone.Sees("Dismiss"));
    }

    [Fact]
    public void A_quest_that_moves_while_the_game_is_still_loading_its_quests_is_announced_once_they_are_in()
    {
        // The quests' content is away at first, so the phone has the team's quest states long before it can build the quests.
        var team = Publish(Plain().Quest("bells", 0, Unplayed("bells", GiveItem("gold", 99)), StatusGoal(20, until: TeamHolds("gold", 99))));
        team.Member("phone");
        // Read before the content is taken away, because Meanwhile puts these same values back
        // later.
        var quests = Server.Database.Root.At($"quests/{team.GameId}").Children;
        quests.Keys.ToList().ForEach(key => team.EditContent("quests", key, Tree.Absent));
        Phone.ExpectError("Error pulling Quest DATA collection");
        // Hooked up before the team enters, so that the loading error cannot be missed.
        FramePassed += Meanwhile;

        team.Enter(Phone);
        Phone.Until("Quest Started!");
        Assert.True(Phone.Sees("Goal 20"));

        void Meanwhile()
        {
            if (Phone.Errors.Any(error => error.Contains("Error pulling Quest DATA collection")))
            {
                // Unhooks itself first, so the repair is done once only. The status is written
                // before the content returns, which makes the change arrive while the quests
                // cannot be built yet.
                FramePassed -= Meanwhile;
                team["active/quests/bells/status"] = 20;
                quests.ToList().ForEach(quest => team.EditContent("quests", quest.Key, quest.Value));
            }
        }
    }

    [Fact]
    public void Time_adjustments_are_shown_one_after_the_other_and_leave_by_themselves()
    {
        Begin(Plain());
        Run(() => Game.UI.AddUI(new Q_TimeAdjustArgs(this, 5)));
        // A positive value is a penalty and a negative one a bonus, shown without its sign. The
        // second has to wait until the first has left.
        Run(() => Game.UI.AddUI(new Q_TimeAdjustArgs(this, -2.5f)));
        Shot("toast-penalty");
        Assert.True(Says("Ref_1003_penalty") && Phone.Sees("5 min") && !Phone.Sees("2.5 min"));

        Phone.Until("2.5 min");
        Shot("toast-bonus");
        Assert.True(Says("Ref_1002_bonus"));
        Phone.UntilGone("2.5 min");
    }

    [Fact]
    public void Unread_notices_are_cleared_when_the_game_ends()
    {
        Begin(Plain().Quest("bells", 0, Unplayed("bells", GiveItem("gold", 99)), StatusGoal(20, until: TeamHolds("gold", 99))).Poi("mill", ContentGroup(Dialogue("Hi"))).With("active", false));
        Set("gold", 2);
        Team["active/quests/bells/status"] = 20;
        Team["active/map_poi/mill/state/active"] = true;
        string[] notices = [Q_InventoryScrollerArgs.Id, Q_QuestChangeArgs.Id, Q_MapScrollerArgs.Id];
        // All three notices must be open before the game ends; otherwise their absence afterwards
        // would prove nothing.
        Phone.Until(() => notices.All(Game.UI.HasOpenUI_ID));

        Team["game_status"] = "win";
        Phone.Until("You did it!");

        Assert.DoesNotContain(notices, Game.UI.HasOpenUI_ID);
        Shot("outro-over-notices");
    }

    /// <summary>
    /// Ignores case, so a text also matches where the screen shows it in capitals.
    /// </summary>
    private bool Says(string key) => Phone.Texts.Contains(Loc.Text(key), StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// A bare slug means its quantity and a path with a slash names the field itself: "gold"
    /// becomes active/inv_items/gold/quant, "secret/shown" becomes active/inv_items/secret/shown.
    /// The wait lets the notice catch up before the caller looks at it.
    /// </summary>
    private void Set(string path, Cloud.Tree value)
    {
        Team[path.Contains('/') ? $"active/inv_items/{path}" : $"active/inv_items/{path}/quant"] = value;
        Phone.Wait(0.5f);
    }
}
