/*
 * Checks the intro and the outro: their pages in several season scenes, when an intro counts as
 * seen, which media it shows, and how the outro leads out of the game. Intro tests publish the
 * Fixture game and enter it with withIntro, while outro tests use Begin and then write
 * game_status. LoadScene puts the running game into another season's scene. The fade test needs no
 * game and works on bare page groups.
 */
using Falkwyn.Cloud;
using Falkwyn.Server;
using Microsoft.Extensions.DependencyInjection;

namespace Falkwyn.App.Tests;

public sealed class NarrativeTests : ScreenTest
{
    private const string Story = "The Great Lantern of Tallowby is gone, and every lamp in town went out with it. Find the Lamplighter.";

    /// <summary>
    /// The number is how many times #next-page must be tapped before the scene's intro is gone.
    /// </summary>
    [Theory]
    [InlineData(SceneIDs.season_q_tallowby, 2)]
    [InlineData(SceneIDs.quest_default, 2)]
    [InlineData(SceneIDs.season_glimmets, 3)]
    [InlineData(SceneIDs.season_q_shardle, 3)]
    [InlineData(SceneIDs.season_cindermoor, 1)]
    [InlineData(SceneIDs.season_brackwell, 2)]
    [InlineData(SceneIDs.season_q_kestrow, 2)]
    public void Every_intro_tells_the_story_and_counts_as_seen_only_at_its_end(SceneIDs season, int pages)
    {
        Publish(Fixture()).Enter(Phone, withIntro: true);
        Run(() => AppRoot.Instance.SceneLoader.LoadScene(season));
        Phone.Wait(2);
        var told = false;

        for (var page = 0; page < pages; page++)
        {
            Phone.Wait(2.5f);
            Shot($"intro-{season}-{page}");
            // The story may stand on any of the pages, so one sighting among them is enough.
            told |= Phone.Sees(Story);
            // Checked before each tap, the last one included, so it is leaving the last page that
            // stores the mark.
            Assert.False(IntroSeen.IsStored);
            Phone.Tap("#next-page");
            Shot($"intro-{season}-{page}-leaving");
        }

        Phone.UntilGone("#quest_intro");
        Assert.True(told);
        Assert.Equal("seen", Device.Preferences.GetString($"intro_seen_{Team.Tgs}"));
    }

    [Fact]
    public void The_intro_opens_once_for_a_team_game_and_again_from_the_menu()
    {
        // A mark stored for another team game must not keep this one's intro from opening.
        Device.Preferences.SetString("intro_seen_OTHER", "seen");
        Publish(Fixture()).Enter(Phone, withIntro: true);
        Phone.ReadIntro();

        Phone.Close();
        Team.Enter(Phone, withIntro: true);
        // The game starts right after the second entry, with no ReadIntro between, because the
        // first reading was stored.
        Phone.StartGame();
        ClearNotices();
        Phone.ChooseFromMenu("Replay the intro");
        Phone.ReadIntro();
    }

    [Fact]
    public void A_video_replaces_picture_and_recording_only_in_its_own_language()
    {
        Publish(Fixture()).Enter(Phone, withIntro: true);
        // The prefix covers both tale.mp3 and tale.mp4, which this test names without supplying
        // the files.
        Phone.AllowError("tale.mp");
        Team["meta/season/intro"] = Tree.Absent;
        Phone.Tap("Begin");
        Phone.Wait(2);
        // The order is picture, audio, video. With no intro data at all the picture still stands,
        // and no loading text may be left behind.
        Assert.Equal((true, false, false), Media());
        Assert.False(Phone.Sees("Loading..."));

        // The video exists in French only, so the English picture and recording must stay.
        Team["meta/season/intro"] = Tree.Of(("intro_audio", English("tale.mp3")))
            .With("intro_t", English(string.Join(' ', Enumerable.Repeat(Story, 9))))
            .With("intro_video/fr", "conte.mp4");
        Shot("intro-long");
        Assert.Equal((true, true, false), Media());

        // The recording is still in the data, but a video in the player's own language displaces
        // it along with the picture.
        Team["meta/season/intro/intro_video/en"] = "tale.mp4";
        Shot("intro-video");
        Assert.Equal((false, false, true), Media());

        (bool, bool, bool) Media() => (Phone.Sees("#story-picture"), Phone.Sees("#story-audio"), Phone.Sees("#story-video"));
    }

    [Fact]
    public void An_intro_s_video_is_downloaded_and_plays()
    {
        const string Tale = "media/fixture/tale.mp4";
        Publish(Fixture()).Enter(Phone, withIntro: true);
        // The file must be in the store before its path is put into the intro, since the phone may
        // fetch it as soon as the path arrives.
        Server.Services.GetRequiredService<FileStore>().Write(Tale, File.ReadAllBytes(Films.Make(Folder)));
        Team["meta/season/intro/intro_video/en"] = Tale;
        Phone.Tap("Begin");
        var video = Scenes.Find<VideoPlayer>()!;
        Phone.Until(() => video.IsPrepared);

        Phone.Tap("#play");
        Phone.Wait(1.5f);

        Shot("intro-video-playing");
        // About 1.5 seconds have been played; the wide range allows for a slow start and for the
        // time the screenshot takes.
        Assert.InRange(video.Time, 1, 3);
    }

    [Theory]
    [InlineData("win", "You did it!")]
    [InlineData("fail", "Game over")]
    [InlineData("expired", "Time is up")]
    public void Any_ending_opens_the_outro_which_leads_out_of_the_game(string status, string outcome)
    {
        Begin(Fixture());

        Team["game_status"] = status;
        Phone.Until(outcome);
        Shot($"outro-{status}-0");
        Phone.Wait(2.8f);
        Shot($"outro-{status}-1");
        Assert.True(Phone.Sees(Story));
        Phone.Tap("#next-page");
        Phone.Tap("Dismiss");
        Phone.Wait(1.5f);
        Shot($"outro-{status}-2");
        Phone.Tap("See your results");

        Phone.Until(() => Scenes.Active.Name == nameof(SceneIDs.preGame));
    }

    [Fact]
    public void A_game_that_is_over_opens_on_its_outro_which_in_one_season_is_leafed_through()
    {
        Begin(Fixture());
        Team["game_status"] = "win";
        // The game is already won when this scene loads, so the outro has to open from the stored
        // status, not from a change. Here a second #next-page leads out, where the other outro has
        // a results button.
        Run(() => AppRoot.Instance.SceneLoader.LoadScene(SceneIDs.season_brackwell));
        Phone.Wait(3);
        Shot("outro-leaflet");
        Assert.True(Phone.Sees(Story));

        Phone.Tap("#next-page");
        Phone.Tap("Dismiss");
        Phone.Wait(1.2f);
        Phone.Tap("#next-page");

        Phone.Until(() => Scenes.Active.Name == nameof(SceneIDs.preGame));
    }

    [Fact]
    public void Fallen_clocks_come_back_from_above_until_their_page_is_dismissed()
    {
        Publish(Fixture()).Enter(Phone, withIntro: true);
        Run(() => AppRoot.Instance.SceneLoader.LoadScene(SceneIDs.season_q_shardle));
        Phone.Wait(3);
        var page = Scenes.Find<Q_IntroProceduralPage>()!.Node;
        var clock = page.Find<Q_ProcClock>()!.Node;

        // Y grows upwards, so -500 is below the screen. Within two steps the clock must be back
        // above the top edge.
        Run(() => clock.Position = new(100, -500));
        Phone.Step(2);
        Assert.True(clock.Position.Y > Display.Phone.Height);

        Phone.Tap("Begin");
        Phone.Wait(1);
        // Inactive nodes are searched too, so the clocks must have been removed and not merely
        // hidden.
        Assert.Empty(page.FindAll<Q_ProcClock>(includeInactive: true));
    }

    /// <summary>
    /// Pages before the current one end at opacity 0, the current one and those after it at 1.
    /// Turning to 1 and then 2 gives 0, 0, 1; turning to 1 and back to 0 must bring the half-faded
    /// first page back to a full 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 }, new[] { 0f, 1, 1 })]
    [InlineData(new[] { 1, 2 }, new[] { 0f, 0, 1 })]
    [InlineData(new[] { 1, 0 }, new[] { 1f, 1, 1 })]
    public void A_fade_that_is_cut_short_leaves_no_page_half_transparent(int[] turns, float[] opacities)
    {
        var root = Show(() => Group([.. Enumerable.Range(0, 3).Select(index => Group().With(new Q_NarrativePage(index)))])
            .Fading(out var group).With(new FKW_CanvasCollectionManager(group, 1)));

        foreach (var turn in turns)
        {
            Run(() => root.Require<FKW_CanvasCollectionManager>().OnIndexButton(turn));
            // Short enough for the next turn to interrupt the fade; the full second after the loop
            // lets the last one finish.
            Phone.Wait(0.4f);
        }

        Phone.Wait(1);
        Assert.Equal(opacities, root.Children.Select(page => page.Opacity));
    }

    /// <summary>
    /// Intro and outro share one text, so every test can look for the same Story.
    /// </summary>
    private static TestGame Fixture() =>
        new TestGame().With("intro/intro_t", English(Story)).With("outro/outro_t", English(Story))
            .Poi("well", ContentGroup(Dialogue("Hi")));
}
