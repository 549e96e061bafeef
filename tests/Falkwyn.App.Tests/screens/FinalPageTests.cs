/*
 * Checks the last page of a game, where gold is turned into a time bonus before the leader may end
 * the game. The tests start from WithGold and bring the MAIN quest to status 900, then compare the
 * booked adjustments and the game's status. The gs_action_done field marks a bonus as dealt with,
 * and the tests clear it or wait for it.
 */
using Falkwyn.Cloud;

namespace Falkwyn.App.Tests;

public sealed class FinalPageTests : ScreenTest
{
    /// <summary>
    /// Each piece of gold takes off half a minute, so 7 give -3.5. Without gold the page shows 0
    /// minutes and books no adjustment at all.
    /// </summary>
    [Theory]
    [InlineData(7, "Gold's time bonus for 7 collected:\n-3.5 min", new[] { "coin_redeem -3.5" })]
    [InlineData(0, "Gold time bonus for 0 collected:\n0 min", new string[0])]
    public void Gold_is_booked_once_and_the_leader_ends_the_game(int gold, string sentence, string[] booked)
    {
        Begin(WithGold(gold));
        ReachTheEnd();
        Phone.Until(sentence);
        Shot($"final-{gold}");

        // A redraw that does not see the marker must not book again.
        Team["active/quests/MAIN/gs_action_done"] = false;
        Phone.Wait(0.5f);
        Phone.Tap("Finish");

        Phone.Until("You did it!");
        Phone.Until(() => Team["game_status"].Text == "win");
        Assert.Equal(booked, Team.Adjustments);
        Phone.ReadOutro();
    }

    [Fact]
    public void A_member_books_nothing_until_he_takes_the_lead()
    {
        Begin(WithGold(2));
        LoseTheLead();
        ReachTheEnd();
        Shot("final-member");
        Assert.False(Phone.Sees("Finish"));
        Assert.Empty(Team.Adjustments);

        // The page is already open when the lead arrives, so the change of leader alone has to set
        // off the booking: 2 gold give -1.
        Team.MakeLeader(Phone.Name);

        Phone.Until(() => Team["active/quests/MAIN/gs_action_done"].Bool == true);
        Assert.Equal(["coin_redeem -1"], Team.Adjustments);
    }

    [Fact]
    public void The_game_does_not_end_while_its_bonus_is_unsaved_or_refused()
    {
        Begin(WithGold(4));
        Phone.ExpectError("Error writing time bonus");
        Phone.AllowError("Error writing seen to time penalty");

        // The phone still believes that it leads, so the server refuses its write.
        Phone.Network(NetworkQuality.Off);
        // The phone is offline, so the status is written into its own database to bring up the
        // page. The write through Team below gives the server the same status.
        Run(() => Backend.Database.SetField($"{Game.Paths.Quest("MAIN")}/status", 900, null));
        Phone.Until("Count your treasure");
        Team.MakeLeader("ann");
        Team["active/quests/MAIN/status"] = 900;
        Phone.Tap("Finish");
        Phone.Until("Saving your bonus. The game ends as soon as it is safe.");
        Assert.False(Phone.Sees("#quest_outro"));
        Phone.Network(NetworkQuality.On);
        Phone.Until("Dismiss", 60);
        Phone.Tap("Dismiss");
        Phone.Wait(1);
        // The bonus was refused, so the game must still be active with nothing booked, although
        // Finish was tapped.
        Assert.Equal(("active", 0), (Team["game_status"].Text, Team.Adjustments.Count));

        // With the lead restored, a second Finish has to try the booking again and only then end
        // the game: 4 gold give -2.
        Team.MakeLeader(Phone.Name);
        Phone.Tap("Finish");
        Phone.Until(() => Team["game_status"].Text == "win");
        Assert.Equal(["coin_redeem -2"], Team.Adjustments);
    }

    [Fact]
    public void Finishing_first_books_a_bonus_that_is_still_owed()
    {
        // The server books only gold that the game can give.
        Begin(WithGold(0).Poi("mine", ContentGroup(Dialogue("Gold!", GiveItem("gold", 6)))));
        ReachTheEnd();
        // The page was reached without gold, and the 6 pieces come afterwards. Their 3 minutes
        // must be booked before the win closes the game.
        Team["active/inv_items/gold/quant"] = 6;
        ClearNotices();

        Phone.Tap("Finish");

        Phone.Until(() => Team["game_status"].Text == "win");
        Assert.Equal(["coin_redeem -3"], Team.Adjustments);
    }

    /// <summary>
    /// The quest's goals run from 10, which waits for the well, to 900, whose action ends the game.
    /// Writing 900 directly therefore skips the walk to the well.
    /// </summary>
    private static TestGame WithGold(int gold) =>
        new TestGame().Poi("well", ContentGroup(Dialogue("Hi"))).Item("gold", gold)
            .Quest("MAIN", 10, Unplayed("MAIN", GiveItem("gold", 99)), StatusGoal(10, until: PoiReaches("well")), StatusGoal(900, then: EndGame()));

    /// <summary>
    /// Notices are cleared only once the page is up, so that those raised on the way do not cover
    /// its Finish button.
    /// </summary>
    private void ReachTheEnd()
    {
        Team["active/quests/MAIN/status"] = 900;
        Phone.Until("Count your treasure");
        ClearNotices();
    }
}
