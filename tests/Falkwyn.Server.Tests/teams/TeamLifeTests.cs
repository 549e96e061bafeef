/*
 * Follows a team through its whole life: creation, play with pauses and adjustments, the end by
 * win, failure or expiry, and removal or reset. Tests act through the phones of Ada, who leads at
 * first, and Ben, her team mate, while PassAsync moves the clock by minutes. They then compare the
 * team's live node under "tgs", its archived result and the pointer that each player holds to the
 * team. Expected times and durations follow from the steps before them, so changing one step means
 * working them out again.
 */
namespace Falkwyn.Server.Tests;

public sealed class TeamLifeTests : GameTest
{
    /// <summary>
    /// In minutes: the game runs 8 hours, from 10:00 to 18:00, and expires 24 hours later, so 32 *
    /// 60 = 1920 minutes after the clock's start at 10:00.
    /// </summary>
    private const double ADayPastTheEnd = (8 + 24) * 60;

    [Fact]
    public async Task A_new_team_has_every_node_that_the_app_needs()
    {
        Tree team = await Ben.ReadAsync($"tgs/{Code}");

        // Eight characters without I, L, O, 0 and 1, which are easily misread.
        Assert.Matches("^[A-HJKMNP-Z2-9]{8}$", Code);
        // The id is a key on the leaderboard while the code is the key under "tgs", so the one
        // must not give away the other.
        Assert.DoesNotContain(Code, TeamId, StringComparison.OrdinalIgnoreCase);
        AssertJson($"{{'g_id':'well','team_id':'{TeamId}','tgs':'{Code}','review':false}}", Pointer(Ben));
        // The whole tree is compared, so a node too many fails as surely as a missing one. The
        // well begins at content group '2' although '10' would come first as text, and the cafe,
        // which has no groups, has an empty currentCgID. The game begins paused.
        AssertJson(
            $$"""
            {
              'game_status': 'none', 'leader': '{{Ada.Uid}}',
              'meta': {
                'game': { 'g_id': 'well', 'team_id': '{{TeamId}}', 'team_dname': 'Night Owls', 'req_lang': ['en'],
                          'start_dt': '2030-06-01T10:00:00.000Z', 'end_dt': '2030-06-01T18:00:00.000Z' },
                'season': { 'gt_uid': 'quest', 'gt_d_name': { 'en': 'Quest' }, 'seasUID': 'well', 'seas_d_name': { 'en': 'The Well' },
                            'intro': { 'intro_t': { 'en': 'Begin.' } }, 'outro': { 'outro_t': { 'en': 'Done.' } } } },
              'active': {
                'members': { '{{Ada.Uid}}': true, '{{Ben.Uid}}': true },
                'timer': { 'offset_m': 0, 'total_dur_s': 0 },
                'pause': { 'active': true, 'loc': { 'latitude': 53.7, 'longitude': -4.5 }, 'geo_rad_m': 25 },
                'poi_focus': { 'poiId': '' },
                'results': { 'poi_found': 0, 'quests_won': 0, 'quests_failed': 0, 'quests_done': 0, 'tokens_found': 0 },
                'quests': { 'MAIN': { 'status': 0, 'result': 0 }, 'side': { 'status': 20, 'result': 20 } },
                'map_poi': {
                  'cafe': { 'title': { 'en': 'Cafe' },
                            'state': { 'active': false, 'visible': true, 'found': false, 'status': 0, 'step': 0, 'currentCgID': '' } },
                  'well': { 'title': { 'en': 'Well' },
                            'state': { 'active': true, 'visible': true, 'found': false, 'status': 0, 'step': 0, 'currentCgID': '2',
                              'contentGroups': {
                                '2': { 'd1': { 'status': 0, 'questions': { 'why': { 'asked': false } } },
                                       'mg': { 'status': 0, 'difficulty': 'default' } },
                                '10': { 'd2': { 'status': 0 }, 'exitGoals': { 'status': 0 } } } } } },
                'inv_items': {
                  'gold': { 'slug': 'gold', 'name': { 'en': 'Gold' }, 'type': 'default', 'shown': true, 'seen': false, 'quant': 0 },
                  'crown': { 'slug': 'crown', 'name': { 'en': 'Crown' }, 'type': 'key-item', 'shown': true, 'seen': false, 'quant': 0,
                             'recipes': { 'cast': { 'items': { 'gold': { 'slug': 'gold', 'quant': 2, 'name': { 'en': 'Gold' } } } } } } } },
              'shared': {
                'map_pois': { 'well': { '2': { 'mg': { 'status': 0 } }, '10': { 'mg': { 'status': 0 } } } },
                'player_info': {
                  '{{Ada.Uid}}': { 'alias': 'Ada', 'hex': 'E60A8E', 'played': 0, 'success': 0, 'score': 0, 'failed': 0 },
                  '{{Ben.Uid}}': { 'alias': 'Ben', 'hex': '19C3B1', 'played': 0, 'success': 0, 'score': 0, 'failed': 0 } } }
            }
            """,
            team);
    }

    [Fact]
    public async Task A_won_game_is_archived_with_its_pauses_left_out_and_then_stays_as_it_is()
    {
        // Starting at 10:05 rather than 10:00 keeps the start of play apart from the start of the
        // game.
        await PassAsync(5);
        await StartAsync();
        AssertJson("false", Team.At("active/pause/active"));
        await AdjustAsync("a", 20);
        await PassAsync(10);
        await PauseAsync();
        AssertJson("{'active':true,'loc':{'latitude':53.5,'longitude':-4.25},'geo_rad_m':15}", Team.At("active/pause"));
        await PassAsync(30);
        // A second pause during a pause must change nothing: last_paused stays at 10:15, and the
        // break counts as the full 30 + 15 = 45 minutes.
        await PauseAsync();
        await PassAsync(15);
        await ResumeAsync();
        await PassAsync(2);
        // Resuming a running game must not move its start again. The first resume moved it by the
        // pause, from 10:05 to 10:50.
        await ResumeAsync();
        AssertJson("false", Team.At("active/pause/active"));

        await LeadAsync(
            ("active/map_poi/well/state/found", true),
            ("active/map_poi/cafe/state/found", true),
            ("active/quests/side/result", 40),
            ("active/photo", $"team_meta/well/{TeamId}.jpg"));
        AssertJson("'2030-06-01T11:02:00.000Z'", Team.At("active/map_poi/well/state/found_dt"));
        // Two places were marked as found but only one counts. The side quest's result of 40
        // counts as failed, and a failed quest is also a done one.
        AssertJson("{'poi_found':1,'quests_won':0,'quests_failed':1,'quests_done':1,'tokens_found':0}", Team.At("active/results"));
        // Played 10 minutes before the pause and 2 after it, plus the adjustment of 20: 32 * 60 =
        // 1920.
        AssertJson("1920", Team.At("active/timer/total_dur_s"));

        await PassAsync(1);
        await LeadAsync(
            ("game_status", "win"),
            ("active/quests/MAIN/status", 900),
            ("active/quests/MAIN/result", 30),
            ("active/inv_items/gold/quant", 3),
            ("active/timer/applied/b/value_m", -2));
        // At 11:03 the team has played 13 minutes, 780 seconds, and the offset is 20 - 2 = 18
        // minutes, so the total is 780 + 1080 = 1860. The main quest's result of 30 counts as won,
        // and the 3 gold are the tokens found. Adjustment 'b' was written with a value alone, yet
        // has its time stamp.
        string archived = $$"""
            {
              'team_dname': 'Night Owls', 'game_status': 'win', 'verified': true, 'photo': 'team_meta/well/{{TeamId}}.jpg',
              'members': { '{{Ada.Uid}}': true, '{{Ben.Uid}}': true },
              'results': { 'poi_found': 1, 'quests_won': 1, 'quests_failed': 1, 'quests_done': 2, 'tokens_found': 3 },
              'timer': { 'began_dt': '2030-06-01T10:50:00.000Z', 'last_paused': '2030-06-01T10:15:00.000Z',
                         'offset_m': 18, 'play_dur_s': 780, 'total_dur_s': 1860, 'comp_dur_s': 1860,
                         'applied': { 'a': { 'value_m': 20, 'seen': false, 'reason': 'test', 'utc': '2030-06-01T10:05:00.000Z' },
                                      'b': { 'value_m': -2, 'utc': '2030-06-01T11:03:00.000Z' } } }
            }
            """;
        AssertJson(archived, await Ben.ReadAsync($"leaderboards/well/team_stats/{TeamId}"));
        AssertJson($"{{'g_id':'well','team_id':'{TeamId}','tgs':'{Code}','review':true}}", Pointer(Ben));

        // Passing the expiry must not turn the win into "expired". The writes that follow would
        // change the offset and make the failed side quest a won one if the result were still
        // being worked out.
        await PassAsync(ADayPastTheEnd);
        await LeadAsync(("active/timer/applied/b/seen", true), ("active/poi_focus/poiId", ""), ("active/quests/side/result", 30));
        await AdjustAsync("late", 100);
        await PublishAsync();
        AssertJson(archived, Archive);
        // The team's own total stands still too, not just the archived copy.
        AssertJson("1860", await Ben.ReadAsync($"tgs/{Code}/active/timer/total_dur_s"));
    }

    [Fact]
    public async Task A_team_mate_hears_an_adjustment_with_its_stamp_and_seeing_it_changes_nothing()
    {
        await StartAsync();
        var heard = new List<Tree>();
        Ben.Database.OnChildAdded($"tgs/{Code}/active/timer/applied", added => heard.Add(added.Value));
        // The listener must be in place before the adjustment is made, or the test would not show
        // what a waiting team mate hears.
        await Ben.SettleAsync();

        await AdjustAsync("a", 0);
        // With a minute gone, a stamp renewed by the next write would read 10:01 and show up in
        // the comparison.
        await PassAsync(1);
        Tree timer = Team.At("active/timer");
        await LeadAsync(("active/timer/applied/a/seen", true));

        // One event, already stamped: the team mate never hears the adjustment without its time.
        AssertJson("'2030-06-01T10:00:00.000Z'", Assert.Single(heard)["utc"]);
        Assert.Equal(timer.With("applied/a/seen", true), Team.At("active/timer"));
    }

    /// <summary>
    /// Each row lasts 10 minutes. Running throughout gives 600 seconds, less 2 minutes is 480;
    /// paused after 4 gives 240, plus 2 minutes is 360. A game never started has played 0. Only a
    /// win gets a time for the leaderboard.
    /// </summary>
    [Theory]
    [InlineData(true, false, -2, "win", 600, 480, 480.0)]
    [InlineData(true, true, 2, "win", 240, 360, 360.0)]
    [InlineData(true, true, 2, "fail", 240, 360, null)]
    [InlineData(false, false, 0, "fail", 0, 0, null)]
    public async Task The_end_stops_the_clock(bool started, bool paused, int offset, string status, int play, int total, double? listed)
    {
        await (started ? StartAsync() : Task.CompletedTask);
        await AdjustAsync("a", offset);
        await PassAsync(4);
        await (paused ? PauseAsync() : Task.CompletedTask);
        await PassAsync(6);

        // A game is won only at its main quest's end.
        (string, Tree)[] end = status == "win" ? [("game_status", status), ("active/quests/MAIN/status", 900)] : [("game_status", status)];
        await LeadAsync(end);

        Tree timer = Archive["timer"];
        // A failed game has no comp_dur_s, which reads as null here.
        Assert.Equal((play, total, listed), (timer["play_dur_s"].Number, timer["total_dur_s"].Number, timer["comp_dur_s"].Number));
        Assert.Equal(status == "win", Archive["verified"].Bool);
        // Holds for the game that failed without being started as well, unlike one that expires
        // unstarted.
        Assert.True(Pointer(Ben)["review"].Bool);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public async Task A_game_expires_a_day_after_its_end_and_is_reviewed_only_if_it_was_played(bool started, bool whileServerIsDown)
    {
        await (started ? StartAsync() : Task.CompletedTask);
        // One minute before expiry nothing may be archived yet; the two minutes that follow cross
        // the limit.
        await PassAsync(ADayPastTheEnd - 1);
        Assert.False(Archive.Exists);

        if (whileServerIsDown)
        {
            await Server.StopAsync();
            // The limit passes while no server is there to notice it, so the resumed server has to
            // catch up by itself.
            Server.Clock.Advance(TimeSpan.FromMinutes(2));
            await Server.ResumeAsync();
        }
        else
        {
            await PassAsync(2);
        }

        Assert.Equal(("expired", "expired"), (Team["game_status"].Text, Archive["game_status"].Text));
        Assert.Equal(started, Pointer(Ben)["review"].Bool);
    }

    [Fact]
    public async Task A_deleted_account_leaves_its_team_and_passes_on_the_lead()
    {
        string ben = Ben.Uid;

        await DeleteAccountAsync(Ada);

        // Ada led the team, so her going has to hand the lead to the member who is left.
        Assert.Equal(ben, Team["leader"].Text);
        Assert.Equal([ben], Team.At("active/members").Children.Keys);
        Assert.Equal([ben], Team.At("shared/player_info").Children.Keys);

        await DeleteAccountAsync(Ben);

        // With its last member gone, the team itself goes.
        Assert.False(Team.Exists);
    }

    [Fact]
    public async Task A_tester_resets_a_finished_game_under_the_same_code()
    {
        // Ben leads when the fresh state is copied and again just before the reset. A reset keeps
        // the leader, so the two trees can be equal only if he is the same.
        await Accepted(Ben, "TakeLeadership", AboutTeam());
        Tree fresh = Team;
        await Accepted(Ada, "TakeLeadership", AboutTeam());
        await StartAsync();
        await LeadAsync(
            ("active/inv_items/gold/quant", 5),
            ($"shared/player_info/{Ben.Uid}/score", 9),
            ("active/quests/MAIN/status", 900),
            ("game_status", "win"));
        await Accepted(Ben, "TakeLeadership", AboutTeam());
        // Recording begins after the win and settles before the reset, so the list holds "win"
        // first. Exactly one more entry shows that phones see no moment without a team in between.
        List<string> statuses = Ben.Record($"tgs/{Code}/game_status");
        await Ben.SettleAsync();
        string request = Tree.Of(("tgsID", Code), ("g_id", "well"), ("teamID", TeamId)).ToJson();
        TestPhone cy = await BookedPlayerAsync("cy");

        await Refused(Ada, "PoiReset", request, "Only testers");
        // Capitals in the listed address must not matter: Ada's next refusal is about the team, no
        // longer about testers.
        await Office.AddTesterAsync("ADA@example.org");
        await Office.AddTesterAsync("cy@example.org");
        // Being a tester is not enough: cy is not in this team, and Ada's next request pairs the
        // right code with a wrong team id.
        await Refused(cy, "PoiReset", request, "your own team");
        await Refused(Ada, "PoiReset", request.Replace(TeamId, "other"), "your own team");
        await Accepted(Ada, "PoiReset", request);
        await Server.SettleAsync();

        // The reset also undoes what lies outside the team's node: the archived result and the
        // review mark on the players' pointers.
        Assert.Equal(fresh, Team);
        Assert.False(Archive.Exists);
        Assert.False(Pointer(Ben)["review"].Bool);
        Assert.Equal(["\"win\"", "\"none\""], statuses);
    }

    private static async Task DeleteAccountAsync(TestPhone phone)
    {
        await phone.Await(phone.Accounts.ReauthenticateAsync(TestServer.Password));
        await phone.Await(phone.Accounts.DeleteAsync());
    }
}
