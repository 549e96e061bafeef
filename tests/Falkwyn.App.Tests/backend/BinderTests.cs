/*
 * Checks the DAT_ binders, which copy database nodes into static data and tell their listeners.
 * Tests place values with Put, subscribe, let Phone.Step run frames so that answers can arrive,
 * then compare what was heard. xUnit builds a new instance for each test, so the constructor's
 * team and card are fresh each time. Two tests feed rows or text straight to SortedList and
 * ParseGameState and need no frames.
 */
namespace Falkwyn.App.Tests;

public class BinderTests : BackendTest
{
    /// <summary>
    /// The card of the team set up by the constructor. Tests change its review flag or status to
    /// steer a binder between the live and the archived node.
    /// </summary>
    private readonly VO_GameCard _card;

    public BinderTests() => _card = LeadTeam();

    /// <summary>
    /// Two kinds of listener are used: one tied to its node's life, one also to its Enabled flag.
    /// Data must outlast the first and go with the second.
    /// </summary>
    [Fact]
    public void A_binder_follows_the_live_node_then_the_archived_one_and_forgets_when_its_last_listener_goes()
    {
        List<string?> heard = [];
        var (first, second) = (Scenes.Add(new Node()).Add(new Listener()), Scenes.Add(new Node()).Add(new Listener()));
        Put(DbPaths.Archive(GameId, TeamId).TeamName, "Otters, retired");

        DAT_TeamName.Follow(first, () => heard.Add(DAT_TeamName.Data));
        Phone.Step(2);
        // The flag has to be set before the second listener subscribes. That subscription moves
        // the shared binder to the archive, so the first listener hears the archived name too.
        _card._userData!.review = true;
        DAT_TeamName.FollowWhileEnabled(second, () => { });
        Phone.Step(2);
        Assert.Equal(["Otters", "Otters, retired"], heard);

        first.Node.Destroy();
        Phone.Step();
        Assert.NotNull(DAT_TeamName.Data);
        // No frame is stepped after this, so the data and the fetched flag must be cleared at the
        // moment the last listener is disabled.
        second.Enabled = false;
        Assert.Equal((null, false), (DAT_TeamName.Data, DAT_TeamName.Instance._hasFetched));
    }

    [Fact]
    public void In_a_game_scene_the_live_node_is_followed_whatever_the_card_says()
    {
        // With a won game and no game scene, the leader is not found. Once an SC_Game exists, the
        // next subscription finds the live leader although the card still says win.
        _card._gameStatus = GameStatus.win;
        DAT_Leader.Instance.Subscribe(() => { });
        Phone.Step(2);
        Assert.False(DAT_Leader.Instance.IsLeader());

        // Only its presence matters here, so it is given no game to start.
        Phone.AllowError(nameof(SC_Game));
        Scenes.Add(new Node()).Add(new SC_Game(null!));
        DAT_Leader.Instance.Subscribe(() => { });
        Phone.Step(2);
        Assert.True(DAT_Leader.Instance.IsLeader());
    }

    /// <summary>
    /// Both values are put before any frame runs, yet the counts are 1 and then 2, so additions are
    /// announced singly. The throwing listener is called for the first and not for the second,
    /// which leaves thrown at 1.
    /// </summary>
    [Fact]
    public void A_listener_that_throws_is_dropped_and_the_others_hear_every_adjustment()
    {
        var thrown = 0;
        List<int> counts = [];
        DAT_TimeAdjustments.Instance.Subscribe(() => throw new IOException($"failure {++thrown}"));
        DAT_TimeAdjustments.Instance.Subscribe(() => counts.Add(DAT_TimeAdjustments.Data!.Count));

        Put(Team.TimeAdjustment("a"), new { value_m = 1 });
        Put(Team.TimeAdjustment("b"), new { value_m = 2 });
        Phone.Step(2);

        Assert.Equal([1, 2], counts);
        Assert.Equal(1, thrown);
    }

    [Fact]
    public void A_second_copy_of_a_binder_leaves_the_live_one_alone()
    {
        var live = DAT_TeamName.Instance;
        Phone.Step(2);

        // The new component must destroy itself, while the static Instance and its loaded data
        // stay with the first one.
        var copy = Scenes.Add(new Node()).Add(new DAT_TeamName());
        Phone.Step(2);

        Assert.True(copy.IsDestroyed);
        Assert.Equal((live, "Otters"), (DAT_TeamName.Instance, DAT_TeamName.Data));
    }

    [Fact]
    public void The_leaderboard_tells_loading_from_empty_each_time_it_is_opened_and_leaves_out_unfinished_teams()
    {
        // IsType fails on a real row, so this may be called only while the list holds nothing but
        // its placeholder.
        static bool Loading() => Assert.IsType<VO_LeaderRowPlaceholder>(DAT_Leaderboard.SortedList(DAT_Leaderboard.Data)[0])._loading;
        Action listener = () => { };
        // This archived team has a name but no timer, so it counts as unfinished and the list
        // stays empty.
        Put(DbPaths.Archive(GameId, "playing").TeamName, "Still out");

        DAT_Leaderboard.Instance.Subscribe(listener);
        Phone.Step(2);
        Assert.False(Loading());

        // The same delegate object has to be passed as was subscribed, which is why it is kept in
        // a variable.
        DAT_Leaderboard.Instance.UnSubscribe(listener);
        Put(DbPaths.Archive(GameId, "done").Root, new { timer = new { comp_dur_s = 90 } });
        DAT_Leaderboard.Instance.Subscribe(listener);
        // Asked before a frame has run, so the answer cannot have arrived and the placeholder must
        // be back to loading.
        Assert.True(Loading());
        Phone.Step(2);
        Assert.Equal(["done"], DAT_Leaderboard.Data!.Keys);
    }

    [Fact]
    public void Verified_teams_rank_first_and_a_team_without_a_time_last_in_its_group()
    {
        // The total equals the completion time unless given, so "exact" has a total of 1.
        static VO_TeamStats Stats(bool verified, float seconds, float? total = null) =>
            new() { verified = verified, timer = new() { comp_dur_s = seconds, total_dur_s = total ?? seconds } };

        // Bonuses that outweigh the playing time leave a completion time of one second, and the total tells such teams apart.
        var rows = DAT_Leaderboard.SortedList(new()
        {
            ["untimed"] = new() { verified = true },
            ["a"] = Stats(true, 300),
            ["b"] = Stats(false, 100),
            ["c"] = Stats(true, 200),
            ["spare-60"] = Stats(true, 1, -60),
            ["spare-600"] = Stats(true, 1, -600),
            ["exact"] = Stats(true, 1),
        });

        // Three teams tie on one second and are ordered by total: -600, -60, 1. Then come 200 and
        // 300 seconds, then the verified team without a timer. The unverified team is last
        // although its 100 seconds beat c and a.
        Assert.Equal(["1 spare-600", "2 spare-60", "3 exact", "4 c", "5 a", "6 untimed", "7 b"], rows.Cast<VO_LeaderRowData>().Select(row => $"{row._position} {row._tID}"));
    }

    [Theory]
    [InlineData("WIN", GameStatus.win)]
    [InlineData("fail", GameStatus.fail)]
    [InlineData("Active", GameStatus.active)]
    [InlineData("expired", GameStatus.expired)]
    [InlineData("none", GameStatus.none)]
    [InlineData("paused", GameStatus.none)]
    [InlineData("", GameStatus.none)]
    [InlineData(null, GameStatus.none)]
    public void A_game_status_is_read_whatever_its_case_and_an_unknown_one_is_none(string? text, GameStatus status) =>
        Assert.Equal(status, DAT_GameState.ParseGameState(text));

    /// <summary>
    /// An empty German text falls back to English, as with intro_audio; empty in both languages
    /// counts as absent. The stray intro_video under the outro must not make the outro report a
    /// video.
    /// </summary>
    [Fact]
    public void Intro_media_count_in_the_language_or_in_English_and_the_outro_looks_at_its_own_fields()
    {
        TextUtilities.Instance.SetLanguageCode("de");
        Put(Team.Intro, new
        {
            intro_video = new { en = "intro.mp4" },
            intro_audio = new { de = "", en = "intro.mp3" },
            intro_t = new { de = "", en = "" },
            intro_img = "",
        });
        Put(Team.Outro, new { outro_t = new { de = "Ende" }, outro_img = "outro.png", intro_video = new { en = "stray.mp4" } });
        DAT_Intro.Instance.Subscribe(() => { });
        DAT_Outro.Instance.Subscribe(() => { });
        Phone.Step(2);

        Assert.Equal([true, true, false, false], [DAT_Intro.HasVideo(), DAT_Intro.HasAudio(), DAT_Intro.HasCopy(), DAT_Intro.HasImage()]);
        Assert.Equal([false, false, true, true], [DAT_Outro.HasVideo(), DAT_Outro.HasAudio(), DAT_Outro.HasCopy(), DAT_Outro.HasImage()]);
    }

    /// <summary>
    /// An empty component that gives a subscription an owner with a node to destroy and an Enabled
    /// flag to switch.
    /// </summary>
    private sealed class Listener : Component;
}
