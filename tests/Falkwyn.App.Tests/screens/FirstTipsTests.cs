/*
 * Checks the order in which the first map's tips, a dialogue and the quest notice reach the
 * player. StartWithTipsUnseen places the well, and its distance decides whether a dialogue opens
 * at the start and holds the tips back.
 */
namespace Falkwyn.App.Tests;

public sealed class FirstTipsTests : ScreenTest
{
    [Fact]
    public void The_tips_play_as_the_map_first_shows_over_the_quest_notice_and_leave_it_open()
    {
        // 20 east and 40 north is about 45 away, outside the well's radius of 30, so no dialogue
        // comes before the tips.
        StartWithTipsUnseen(east: 20, north: 40);
        Phone.Until("Walk to a marker", 2);
        Shot("tips-first-map");
        Phone.Tap("Got it");
        Phone.Wait(0.8f);
        Shot("tips-first-map-quests");
        Phone.ReadTips();

        Assert.True(Phone.Sees("New Quest!"));
        Phone.Tap("Dismiss");
        Phone.UntilGone("New Quest!", 1);
        Assert.False(Team.Poi("well")["found"].Bool == true);
    }

    [Fact]
    public void A_dialogue_open_as_the_map_first_shows_is_read_before_the_tips()
    {
        // The player stands right on the well, so its dialogue opens with the map.
        StartWithTipsUnseen(east: 0, north: 0);
        Phone.Until("Hello", 5);
        Phone.Tap("Dismiss");
        Phone.Wait(2);
        Assert.False(Phone.Sees("Walk to a marker"));
        Phone.Tap("Continue");
        Phone.CloseNotices();

        Phone.Until("Walk to a marker", 3);
    }

    // Starts a game whose tips the player has not yet seen, with the well this far from where he stands.
    private void StartWithTipsUnseen(double east, double north)
    {
        Enter(Game(east, north));
        // The preference has to go after the game is entered and before it starts, because the map
        // decides about the tips as it first shows.
        Run(() => Device.Preferences.Delete($"{TestGame.Id}-hud"));
        Phone.StartGame();
    }

    private static TestGame Game(double east, double north) =>
        new TestGame().Poi("well", ContentGroup(Dialogue("Hello"))).At(east, north, radius: 30).Poi("gate").At(200, 200)
            .Quest("MAIN", 0, StatusGoal(10, until: PoiReaches("gate")), StatusGoal(900, then: EndGame()));
}
