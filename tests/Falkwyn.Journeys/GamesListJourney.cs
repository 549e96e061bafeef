/*
 * Checks what the main menu shows on a phone that is already running. One journey publishes a game
 * again on the server and waits for its card to change without a restart; the other cuts the
 * network in mid-game, leaves for the menu and resumes from there. The steps depend on each other,
 * as each one waits for a text or node that the step before brings up.
 */
using System.Globalization;
using Falkwyn.Cloud;
using Falkwyn.Server;

namespace Falkwyn.Journeys;

public sealed class GamesListJourney : Journey
{
    // As a host who publishes the game again, for three days on, while a player looks at its card.
    [Fact]
    public void A_game_published_again_with_new_dates_shows_them_on_a_running_phone()
    {
        var ann = NewPhone("ann").SignUp();
        ann.Until(AccountSteps.DemoGame);
        ann.Wait(0.5f);
        ann.Shot("games-before-publishing-again");
        // Two cards offer a team now. The game that is moved three days ahead loses its button, so
        // one is left at the end.
        Assert.Equal(2, ann.FindAll("Create team").Count);
        // The spare 30 minutes keep more than three whole days on the countdown while the clock
        // moves on during the test.
        var start = Clock.GetUtcNow().AddDays(3).AddMinutes(30);

        Finish(() => Office.PublishAsync(GameFolder.Load(Path.Combine(ContentFolder.Games, LanternThief.Id)), (start, start.AddHours(8))));

        ann.Until("Begins in >3DAYS");
        ann.Wait(0.3f);
        ann.Shot("games-after-publishing-again");
        Assert.True(ann.Sees(start.UtcDateTime.ToString("d MMM yyyy - HH:mm", CultureInfo.InvariantCulture)));
        Assert.Single(ann.FindAll("Create team"));
    }

    [Fact]
    public void Offline_the_main_menu_lists_the_games_the_phone_knows_and_the_one_in_play_resumes()
    {
        var team = new TestTeam(this, new TestGame().Poi("well", ContentGroup(Dialogue("Hello"))).At(0, 400));
        var ann = team.SignInAndOpen(NewPhone("ann"));
        team.Start(ann);
        ann.Until("Quests");
        ann.Network(NetworkQuality.Off);
        ann.TapMenu("Main menu");
        ann.Until("Resume", 10);
        ann.Wait(1);
        ann.Shot("games-offline-known");
        Assert.True(ann.Sees("You're offline"));

        ann.Tap("Resume");
        ann.Tap("Open map");
        // Waiting for the curtain to come first matters: UntilGone alone could pass before it is
        // drawn.
        ann.Until("#curtain");
        ann.UntilGone("#curtain", 20);
        ann.Until("Quests");

        // The badge types out what the signal means beside the banner, never under it.
        ann.Until("No connection", 10);
        ann.Until("You're offline", 10);
        var (badge, banner) = (ann.Find("#connection"), ann.Find("#connection-banner"));
        // Two boxes overlap only if they cross on both axes. Touching edges pass: a badge that
        // ends at 40 beside a banner that starts at 40 fails the strict comparison.
        Assert.False(
            badge.X < banner.X + banner.Width && banner.X < badge.X + badge.Width &&
            badge.Y < banner.Y + banner.Height && banner.Y < badge.Y + badge.Height,
            $"{badge} overlaps {banner}");
        ann.Shot("game-resumed-offline");
    }
}
