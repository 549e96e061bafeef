/*
 * Follows the quest controller through a game's life: start, pause, forfeit, leaving and coming
 * back. Cases enter a published game on a simulated phone, change the team's stored data or call
 * the controller, then let time pass so that the change can travel. What counts is both the state
 * stored for the team and what the phone shows or announces on its event bus. Loading, shared
 * challenge results and the alert dot are covered in the same way.
 */
using Falkwyn.Cloud;

namespace Falkwyn.App.Tests;

public sealed class ControllerTests : QuestEngineTest
{
    /// <summary>
    /// One place with two content groups, each holding only a challenge. They are addressed as "1"
    /// and "2" below.
    /// </summary>
    private static TestGame Plain =>
        new TestGame().Poi("well", ContentGroup(mg: Challenge("tap-it")), ContentGroup(mg: Challenge("tap-it")));

    [Fact]
    public void The_page_follows_the_start_and_the_pause()
    {
        Enter(Plain);
        Assert.True(Phone.Sees("#quest_pre_game"));
        List<FKW_GameState> states = [];
        // Subscribed before the start, so that the first change to playing is recorded too.
        Game.Bus.OnSessionState.Subscribe(() => states.Add(Game.Con.GameState));
        Team.Start(Phone);

        foreach (var paused in new[] { true, true, false })
        {
            // The radius depends on how many states were heard, so the second paused write differs
            // from the first. It reaches the phone as a change but must not be announced as a
            // second pause.
            Team["active/pause"] = Tree.Of(("active", paused), ("geo_rad_m", 20 + states.Count));
            Phone.Wait(0.5f);
            Assert.Equal(paused, Phone.Sees("#quest_paused"));
        }

        Assert.Equal([FKW_GameState.playing, FKW_GameState.paused, FKW_GameState.playing], states);
        Assert.Equal(("active", 10), (Team["game_status"].Text, Team.QuestStatus("MAIN")));
    }

    [Fact]
    public void Starting_outside_the_zone_costs_the_penalty_once()
    {
        Enter(Plain);
        // Moves the phone away from where the game may begin, which makes the start ask for
        // confirmation first.
        Visit("well");

        Run(Game.Con.StartGame);
        Phone.Until("adds 20 minutes");
        Phone.Wait(0.4f);
        Phone.Shot("quest-start-outside");
        Phone.Tap("I'm sure");
        Phone.Until(() => Game.Con.GameState == FKW_GameState.playing);
        // A second start, written directly and past the question, must be refused and must not add
        // another 20 minutes.
        Run(() => Game.Con.WriteStartGame(20));

        Phone.Until("The game can't start");
        Assert.Equal(["out_of_zone 20"], Team.Adjustments);
    }

    /// <summary>
    /// A real encoded image, small enough to cost nothing.
    /// </summary>
    private static readonly byte[] Picture = SkiaSharp.SKImage.FromBitmap(new SkiaSharp.SKBitmap(4, 4)).Encode().ToArray();

    [Fact]
    public void The_media_of_the_intro_and_the_outro_are_fetched_ahead_in_the_players_language()
    {
        Enter(new TestGame()
            .With("intro/intro_audio", Tree.Of(("en", "media/voice.wav"), ("de", "media/stimme.wav")))
            .With("outro/outro_img", "media/end.png")
            .Media("voice.wav", new AudioClip([0.5f]).ToWav()).Media("stimme.wav", new AudioClip([-0.5f]).ToWav()).Media("end.png", Picture)
            .Poi("well"));

        Phone.Until(() => IsStored("intro/intro_audio/en") && IsStored("outro/outro_img"));
        // Checked only after the other two files have arrived, when fetching is known to have run.
        Assert.False(IsStored("intro/intro_audio/de"));

        // Reads the address from the team's own copy of the season data, then asks the phone's
        // local storage for it.
        bool IsStored(string field) => Backend.Storage.GetLocalData(Team[$"meta/season/{field}"].Text!) is not null;
    }

    [Fact]
    public void A_deposed_leader_cannot_forfeit()
    {
        Play(Plain);

        // The order matters: the forfeit under ann's lead must change nothing, and the one under
        // the phone's own lead then ends the game.
        foreach (var (leader, status) in new[] { ("ann", "active"), ("phone", "fail") })
        {
            Team.MakeLeader(leader);
            Phone.Step(3);
            Run(Game.Con.ForfeitGame);
            Phone.Step(3);
            Assert.Equal(status, Team["game_status"].Text);
        }
    }

    [Fact]
    public void A_listener_that_throws_stops_later_ones_but_not_the_relay()
    {
        Play(Plain);
        List<string> heard = [];
        Game.Bus.OnMapMods.Subscribe(() => heard.Add("before"));
        Game.Bus.OnMapMods.Subscribe(() => throw new InvalidOperationException("boom"));
        Game.Bus.OnMapMods.Subscribe(() => heard.Add("after"));
        Phone.ExpectError("Q_EventBus threw error on OnMapModsCallback: boom");

        // Two changes are sent because the first alone could not show that the relay survives the
        // exception. The listener subscribed after the throwing one hears neither.
        foreach (var status in new[] { "one", "two" })
        {
            Team["active/m_mods/status"] = status;
            Phone.Step(2);
        }

        Assert.Equal(["before", "before"], heard);
    }

    [Fact]
    public void Failed_first_reads_are_tried_again_with_growing_waits()
    {
        Publish(Plain).Member("phone");
        var (items, challenges) = (Team["active/inv_items"], Team["shared/map_pois"]);
        // Both collections are replaced by a plain text that cannot be read as a list. The
        // originals are held aside to be put back later.
        Team["active/inv_items"] = Team["shared/map_pois"] = "unreadable";
        Phone.ExpectError("Error loading inventory list");
        Phone.ExpectError("Error loading map_pois shared data");
        Phone.AllowError("Error deserialising");
        Team.Enter(Phone);

        Phone.Wait(10);
        // Exactly three failures in ten seconds: the reads are repeated, but not at a short fixed
        // interval. Until the inventory has loaded, even a valid gift is turned away.
        Assert.Equal(3, Phone.Errors.Count(error => error.Contains("Error loading inventory list")));
        Assert.Equal([(false, "Error parsing one or more actions")], Send(GiveItem("gold", 1)));

        (Team["active/inv_items"], Team["shared/map_pois"]) = (items, challenges);
        Phone.Until(() => Game.Inventory.IsInitialised && Game.Shared.GetMG("well", "1") is not null);
        Assert.Equal([(true, null)], Send(GiveItem("gold", 1)));
    }

    /// <summary>
    /// In the first challenge only a participation of 10 counts, which gives a, b and d: a
    /// succeeded (1 of 3), b has no score yet and d failed. In the second, the solo success goes to
    /// both a and c. So a gets 3 for the hard one and 1 for the easy one, 4 in all. The third
    /// stands at 10 and adds nothing.
    /// </summary>
    [Fact]
    public void Challenges_are_counted_by_participation_and_a_solo_result_is_shared()
    {
        Play(Plain);
        Team["shared/map_pois/well"] = Tree.Parse("""
            {
              "1": {"mg": {"status": 40, "difficulty": "hard", "users": {
                "a": {"participation": 10, "score": 1}, "b": {"participation": 10}, "c": {"participation": 20, "score": 1},
                "d": {"participation": 10, "score": 0}, "e": {"participation": 5}}}},
              "2": {"mg": {"status": 30, "difficulty": "easy", "users": {
                "solo": {"score": 1}, "a": {"participation": 0}, "c": {"participation": 20}}}},
              "3": {"mg": {"status": 10, "users": {"a": {"participation": 10, "score": 1}}}}
            }
            """);
        Phone.Step(2);
        // The group only collects writes here and is not sent, so they can be read from it
        // directly.
        var (shared, group) = (Game.Shared, new FKW_ActionGroup(Game.Con.Node, null, "", (_, _) => { }));

        shared.UpdatePlayerStats(group, "T");

        Assert.Equal((3, 1 / 3f), (shared.TotalParticipants("well", "1"), shared.CompletionPercentage("well", "1")));
        Assert.Equal((1, 1), (shared.OutstandingParticipants("well", "1"), shared.FailedPlayers("well", "1")));
        Assert.Equal((-10, 2), (shared.GetParticipationState("well", "1", "e"), shared.TotalGamesAttempted()));
        Assert.Equal(
            ["a/played 2", "a/score 4", "a/success 2", "b/played 1", "c/played 1", "c/score 1", "c/success 1", "d/failed 1", "d/played 1"],
            group._writes.Select(write => $"{write.Key["tgs/T/shared/player_info/".Length..]} {write.Value}").Order());
    }

    [Fact]
    public void A_game_that_is_left_in_mid_write_ends_cleanly_and_resumes_where_it_was()
    {
        Play(new TestGame().Poi("well", ContentGroup(Dialogue("Hello", GiveItem("gold", 1)), d2: Dialogue("Goodbye"))));
        Visit("well");
        Phone.Network(NetworkQuality.Slow);
        // The step's write is still under way on the slow network when the scene changes.
        Close("Hello");

        Scenes.Register("elsewhere", () => new Node());
        Await(() => Scenes.LoadAsync("elsewhere"));
        Phone.Network(NetworkQuality.On);
        Phone.Step(5);
        // The abandoned game must have dropped its subscriptions before a new one is loaded, or
        // both would react to the same focus.
        Assert.Equal(0, QDAT_Focus.Instance.SubscriberCount);
        Load(SceneIDs.quest_default);

        Phone.Until("Goodbye");
        // One coin, neither lost with the scene nor paid again on return.
        Assert.Equal(1, Game.Inventory.GetItemQuantity("gold"));
    }

    [Fact]
    public void Every_seasons_scene_starts_the_game()
    {
        Play(Plain);

        // Relies on the season scenes standing at or after season_default in the enum, so a scene
        // added there is covered without a change here.
        foreach (var season in Enum.GetValues<SceneIDs>().Where(id => id >= SceneIDs.season_default))
        {
            Load(season);
            // The scene is compared as well, because the game of the previous round could already
            // satisfy the other conditions.
            Phone.Until(() => Game.Con.SceneID == season && Game.IsBuilt && Game.IsLeader && Game.Con.GameState == FKW_GameState.playing);
        }
    }

    [Fact]
    public void An_alert_dot_catches_up_when_shown_and_pulses_with_the_clock()
    {
        Play(Plain);
        FKW_AlertWidget alert = null!;
        var node = Show(() => FKW_AlertWidget.Dot(out alert).Inactive());

        // Switched on while its node is inactive, when no animation can run. The dot must still
        // reach full opacity and size once the node becomes active.
        Run(() => alert.SetShow(true));
        Run(() => node.SetActive(true));
        Phone.Wait(1);
        Assert.Equal((1, 1), (node.Require<CanvasGroup>().Alpha, node.Children[0].LocalScale.X));

        Run(Game.Bus.InvokeTimerPulse);
        Phone.Until(() => node.Children[0].LocalScale.X > 1.2f, 0.5f);
    }
}
