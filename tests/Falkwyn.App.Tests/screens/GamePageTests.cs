/*
 * Walks through the pages around a running game: the start, the menu, pausing, leadership,
 * forfeiting, the map's needle, the items' dot and the ways out. Most tests use SmallGame, with
 * its one well, and call Begin to be in play at once, while those about the pages before the game
 * call Enter instead. What the phone shows is checked against the Team's stored fields.
 */
namespace Falkwyn.App.Tests;

public sealed class GamePageTests : ScreenTest
{
    [Fact]
    public void The_leader_starts_reads_the_tips_pauses_and_resumes()
    {
        Enter(SmallGame());
        // Without this preference the tips count as unseen and play once the game starts.
        Run(() => Device.Preferences.Delete($"{TestGame.Id}-hud"));
        Shot("pre-game");
        Phone.StartGame();
        ClearNotices();
        Phone.Until("Walk to a marker");
        Phone.Tap("Got it");
        Shot("tip");
        Phone.ReadTips();
        Assert.False(Phone.Sees("#amenities"));

        Phone.Tap("#menu");
        Shot("menu");
        Phone.Tap("Pause the game");
        Phone.Until("Game paused");
        Phone.Wait(4);
        Shot("paused");
        Phone.Tap("Resume");
        Phone.Until("Quests");
        // Pausing for four seconds and resuming must not cost or give the team any time.
        Assert.Empty(Team.Adjustments);
    }

    [Fact]
    public void A_member_is_told_what_the_leader_does_and_can_take_over()
    {
        Publish(SmallGame()).Member("ann");
        Team.Enter(Phone);
        Assert.True(Phone.Sees("Your leader starts the game for everyone.") && !Phone.Sees("Start game"));
        Shot("pre-game-member");

        Phone.Tap("Take leadership");
        Phone.Tap("Accept");
        Phone.Wait(4);
        Phone.StartGame();
        ClearNotices();
        // For someone who leads already, the button only gives a message.
        Phone.Tap("#lead");
        Phone.Until("You are the team's leader already.");
        Phone.UntilGone("You are the team's leader already.");

        LoseTheLead();
        Phone.Tap("Team");
        Phone.Until("A teammate leads this team");
        Shot("team-member");
        Phone.Key("Escape");
        Phone.Tap("#menu");
        Shot("menu-member");
        // A member's menu does not offer the pause, so the driver finds nothing to tap and throws.
        Assert.Throws<DriverException>(() => Phone.Tap("Pause the game"));
        Phone.Tap("Main menu");
        Phone.Until(() => !Game.Exists && AppRoot.Session.SelectedGame is null);
    }

    /// <summary>
    /// In the second case the lead is lost between the two answers. The last one must then be
    /// refused with a message, and the game stays active.
    /// </summary>
    [Theory]
    [InlineData(false, "fail")]
    [InlineData(true, "active")]
    public void A_forfeit_takes_two_answers_from_someone_who_still_leads(bool losesLead, string status)
    {
        Begin(SmallGame());
        Phone.ChooseFromMenu("Forfeit the game");
        Shot("forfeit-warning");
        Phone.Tap("I'm sure");
        Phone.Until("cannot be resumed");
        Phone.Wait(0.5f);
        Shot("forfeit-final");
        // The first answer alone must not end the game.
        Assert.Equal("active", Team["game_status"].Text);
        if (losesLead)
        {
            LoseTheLead();
        }

        Phone.Tap("I'm sure");
        Phone.Wait(1);
        Assert.Equal(status, Team["game_status"].Text);
        Assert.Equal(losesLead, Phone.Sees("The game wasn't forfeited"));
        if (losesLead)
        {
            Assert.True(Phone.Sees("Only your leader can pause or forfeit."));
            Shot("forfeit-refused");
        }
    }

    [Fact]
    public void The_needle_follows_the_map_and_turns_it_back_to_north()
    {
        Begin(SmallGame());
        var needle = Scenes.Find<Q_Play>()!.Node.FindNode("north")!.Children[0];
        Phone.Twist(70);
        // The range only asks for a needle at least 10 degrees off north, whichever way the twist
        // turned it.
        Assert.InRange(needle.LocalRotation, 10, 350);
        Phone.Tap("#north");
        Phone.Wait(1.5f);
        // The needle may come to rest on a full turn, so 360 has to count as north too.
        Assert.Equal(0, needle.LocalRotation % 360, 0.01);
    }

    [Fact]
    public void Only_a_gain_lights_the_dot_of_the_items()
    {
        Begin(SmallGame().Item("rope", 2));
        var dot = Scenes.Find<Q_InventoryBtn>()!.Node.Find<FKW_AlertWidget>()!;
        // The order matters: from 2 the quantity falls to 1, which must leave the dot dark, and
        // then rises to 3. A gain first could leave it lit and hide a wrong answer to the loss.
        foreach (var (quantity, lit) in new[] { (1, false), (3, true) })
        {
            Team["active/inv_items/rope/quant"] = quantity;
            ClearNotices();
            Assert.Equal(lit, dot.IsShown);
        }
    }

    [Fact]
    public void A_place_reached_on_the_way_to_the_main_menu_is_not_found()
    {
        Begin(SmallGame());
        var (latitude, longitude) = Team.PlaceOf("well");
        Phone.Tap("#menu");
        Phone.Tap("Main menu");
        // The jump lands on the well after the main menu was chosen, while the game may still be
        // closing. A late find must not be stored.
        Phone.JumpTo(latitude, longitude);
        Phone.Until(() => !Game.Exists);
        // The field may be missing altogether, so the check is for "not true" and not for false.
        Assert.NotEqual(true, Team.Poi("well")["found"].Bool);
    }

    [Fact]
    public void The_loading_page_has_a_way_out()
    {
        Enter(SmallGame());
        // The loading page is put up by hand so that it stays long enough to be used.
        Run(() => Game.UI.AddUI(new Q_LoadingArgs(this)));
        Shot("loading");
        Phone.Tap("Main menu");
        Phone.Until(() => !Game.Exists);
    }

    private static TestGame SmallGame() => new TestGame().Poi("well", ContentGroup(Dialogue("Hello"))).At(20, 40);
}
