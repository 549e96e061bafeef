/*
 * Checks who may read, write, upload and download in a game by making the same attempt from four
 * phones and comparing the letters of those let through with a table. RolesAsync supplies the
 * phones and WhoMay runs the attempt for each, joining letters in the order L, M, B, S, so a table
 * entry must list them in that order. Where an attempt changes the tree, the test first puts back
 * a snapshot, since one role's accepted write would otherwise alter the next one's case. The
 * remaining tests follow the rules over several steps, such as a change of leader or the end of a
 * game.
 */
using SkiaSharp;

namespace Falkwyn.Server.Tests;

/// <summary>Each table names who may: the Leader, a Member, a player who has only Booked the game, and a Stranger.</summary>
public sealed class AccessTests : GameTest
{
    /// <summary>
    /// An empty string means that nobody may. A right to a child gives none to its parent: all but
    /// the stranger read games/well/live, yet nobody reads games. A game that does not exist is
    /// refused like a forbidden one, so the answer does not tell which codes are in use.
    /// </summary>
    [Fact]
    public async Task Reading_follows_the_table()
    {
        (string Path, string Who)[] table =
        [
            ($"users/{Ben.Uid}", "M"),
            ("games/well/live", "LMB"),
            ("leaderboards/well/team_stats", "LMB"),
            ("quests/well", "LM"),
            ("map_poi/well/well", "LM"),
            ($"tgs/{Code}", "LM"),
            ($"tgs/{Code}/meta/game", "LM"),
            ("tgs/NOSUCH", ""),
            ("tgs", ""),
            ("users", ""),
            ("games", ""),
            ("map_poi", ""),
            ("private/games/well", ""),
            ("", ""),
        ];
        var roles = await RolesAsync();

        foreach (var (path, who) in table)
        {
            // The path stands on both sides of the comparison so that a failure names its row.
            Assert.Equal((path, who), (path, await WhoMay(roles, phone => phone.ReadAsync(path))));
        }
    }

    [Fact]
    public async Task Writing_follows_the_table()
    {
        const string users = "shared/map_pois/well/2/mg/users";
        await StartAsync();
        // The rows need both an adjustment that exists, a, and one that does not, b. Marking a as
        // seen is allowed, while the same write to b is refused because it would create an entry
        // with nothing but that flag.
        await AdjustAsync("a", 5);
        (string Path, string Json, string Who)[] table =
        [
            ("game_status", "'fail'", "L"),
            ("game_status", "'win'", ""),
            ("game_status", "'none'", ""),
            ("game_status", "'paused'", ""),
            ("game_status", "null", ""),
            ("active/timer/applied/b", "{'value_m':2.5,'seen':false,'reason':'x'}", "L"),
            ("active/timer/applied/b", "{'value_m':-2,'seen':false,'reason':'mg_onSuccess'}", "L"),
            ("active/timer/applied/b", "{'value_m':-2.5,'seen':false,'reason':'x'}", ""),
            ("active/timer/applied/b", "{'value_m':1,'utc':'2000-01-01T00:00:00Z'}", ""),
            ("active/timer/applied/b", "{'value_m':'1'}", ""),
            ("active/timer/applied/b", "{'value_m':-1e300}", ""),
            ("active/timer/applied/b/seen", "true", ""),
            ("active/timer/applied/a/seen", "true", "L"),
            ("active/timer/applied/a/value_m", "0", ""),
            ("active/timer/applied/a/reason", "'other'", ""),
            ("active/timer/applied/a", "null", ""),
            ("active/timer/offset_m", "-60", ""),
            ("active/timer/began_dt", "'2031-01-01T00:00:00Z'", ""),
            ("active/photo", $"'team_meta/well/{TeamId}.jpg'", "L"),
            ("active/photo", "'team_meta/well/other.jpg'", ""),
            ("active/photo_inc", "1", "L"),
            ("active/poi_focus/poiId", "'well'", "L"),
            ("active/quests/MAIN/statusGoals/q10/exitGoals/status", "20", "L"),
            ("active/map_poi/well/state/contentGroups/2/d1/questions/why/asked", "true", "L"),
            ("active/map_poi/well/state/found_dt", "'2030-01-01T00:00:00Z'", ""),
            ("active/map_poi/well/state", "{'found':true,'loc':{'geo_rad_m':9999}}", ""),
            ("active/map_poi/well/title/en", "'Mine'", ""),
            ("active/inv_items/gold/quant", "0", "L"),
            ("active/inv_items/gold/quant", "-1", ""),
            ("active/inv_items/gold/seen", "true", "L"),
            ("active/inv_items/gold/shown", "false", ""),
            ("shared/map_pois/well/2/mg/status", "10", "L"),
            ($"{users}/{Ben.Uid}/votes/a", "false", "LM"),
            ($"{users}/{Ada.Uid}/score", "1", "L"),
            ($"{users}/solo/score", "1", "L"),
            ($"{users}/solo/attempts/k", "{'val':'x','userID':'y'}", "LM"),
            ($"{users}/solo/vote", "1", "L"),
            ($"shared/player_info/{Ben.Uid}/score", "3", "L"),
            ($"shared/player_info/{Ben.Uid}/alias", "'Boss'", ""),
            ("leader", $"'{Ben.Uid}'", ""),
            ("meta/game/team_dname", "'Mine'", ""),
            ($"active/members/{Ben.Uid}", "null", ""),
            ("active/pause/active", "true", ""),
            ("active/results/poi_found", "9", ""),
            ("active/m_mods/status", "'on'", ""),
            ("active", "{'poi_focus':{'poiId':''}}", ""),
            ($"/tgs/{Code}", "null", ""),
            ("/tgs/MINE/leader", $"'{Ada.Uid}'", ""),
            ($"/users/{Ada.Uid}/games/other/g_id", "'other'", ""),
            ($"/leaderboards/well/team_stats/{TeamId}/verified", "true", ""),
            ("/games/well/live", "false", ""),
        ];
        var roles = await RolesAsync();
        // Taken after RolesAsync, so that the booking it makes is still there each time the tree
        // is put back.
        Tree start = Server.Root;

        foreach (var (path, json, who) in table)
        {
            string allowed = await WhoMay(roles, async phone =>
            {
                // Without this, the leader's accepted 'fail' would already have ended the game
                // when the member's turn came, and the later answers would be about a different
                // state.
                await Server.SetAsync(TreePath.Root, start);
                // A leading slash marks a path from the root: "/games/well/live" is written as
                // games/well/live, while "leader" goes to the leader of this game.
                await phone.WriteAsync((path is ['/', .. var absolute] ? absolute : $"tgs/{Code}/{path}", Value(json)));
            });
            Assert.Equal((path, json, who), (path, json, allowed));
        }
    }

    /// <summary>What the server keeps there is bounded by what it writes: an address, a choice, and a booking for each game.</summary>
    [Fact]
    public async Task A_player_s_own_data_is_written_by_the_server_alone_whatever_bound_a_setting_gives_it()
    {
        var earlier = new Dictionary<string, string?> { ["Realtime:StoredOfAUser"] = "100" };
        await using var server = await TestServer.StartAsync(new ServerOptions { Configuration = earlier });
        var cy = await server.PlayerAsync("cy");

        // The note is longer than the 100 that the setting names, yet the expected error is a
        // denial: the setting opens nothing to the player.
        var refusal = await Assert.ThrowsAsync<CloudException>(() => cy.WriteAsync(($"users/{cy.Uid}/notes", new string('n', 1000))));

        Assert.Equal((CloudError.PermissionDenied, false), (refusal.Error, server.Root.At($"users/{cy.Uid}/notes").Exists));
    }

    /// <summary>
    /// Status 20 is the only one here in which a member may write, and only while the score is
    /// missing or -1. A score of 0 is already a result, so it shuts the member out just as 1 does.
    /// </summary>
    [Theory]
    [InlineData(20, null, "LM")]
    [InlineData(20, -1.0, "LM")]
    [InlineData(20, 0.0, "L")]
    [InlineData(20, 1.0, "L")]
    [InlineData(10, null, "L")]
    [InlineData(30, 1.0, "L")]
    [InlineData(1000, null, "L")]
    public async Task A_member_gives_a_solo_challenge_its_result_only_while_it_runs_without_one(int status, double? score, string who)
    {
        const string challenge = "shared/map_pois/well/2/mg";
        // Without a score the whole users branch is absent, which also covers a challenge that
        // nobody has touched yet.
        Tree users = score is null ? Tree.Absent : Tree.Of(("solo", Tree.Of(("score", score.Value))));
        var roles = await RolesAsync();
        await Server.SetAsync($"tgs/{Code}/{challenge}", Tree.Of(("status", status), ("users", users)));
        Tree start = Server.Root;

        string allowed = await WhoMay(roles, async phone =>
        {
            // The leader's 0.5 would otherwise count as the result when the member tries, and the
            // member would be refused in every case.
            await Server.SetAsync(TreePath.Root, start);
            await phone.WriteAsync(($"tgs/{Code}/{challenge}/users/solo/score", 0.5));
        });

        Assert.Equal(who, allowed);
    }

    [Fact]
    public async Task A_solo_result_made_on_top_of_a_refused_start_is_refused_with_it()
    {
        const string challenge = "shared/map_pois/well/2/mg";
        string score = $"tgs/{Code}/{challenge}/users/solo/score";
        // The challenge already runs without a result, so Ben's score would be accepted if it were
        // sent alone. Its refusal can therefore come only from the start that he sent before it.
        await LeadAsync(($"{challenge}/status", 20));

        // He thinks that he leads, so he starts the challenge, and gives it up before he hears that he may not.
        Task start = Ben.Database.UpdateAsync(($"tgs/{Code}/{challenge}/status", 20), ($"tgs/{Code}/{challenge}/difficulty", "default"));
        Task result = Ben.Database.SetAsync(score, 0.0);

        Assert.Equal(
            (CloudError.PermissionDenied, CloudError.PermissionDenied, false),
            (await Ben.Refusal(start), await Ben.Refusal(result), Server.Root.At(score).Exists));
        // The same path accepts a score once no refused write lies beneath it.
        await Ben.WriteAsync((score, 1.0));
        Assert.Equal(1, Server.Root.At(score).Number);
    }

    [Fact]
    public async Task A_game_is_won_only_once_started_and_its_end_stays()
    {
        // A win straight from the initial state is refused, while a fail is accepted from there.
        await Assert.ThrowsAsync<CloudException>(() => LeadAsync(("game_status", "win")));
        await LeadAsync(("game_status", "fail"));
        await Assert.ThrowsAsync<CloudException>(() => LeadAsync(("game_status", "active")));
        // The focus on a point is sent along to show that a refused status takes the rest of the
        // update with it; poiId is still empty at the end.
        await Assert.ThrowsAsync<CloudException>(() => LeadAsync(("game_status", "win"), ("active/poi_focus/poiId", "well")));
        // Repeating the end that is already stored is accepted, so sending it twice does no harm
        // to the leader.
        await LeadAsync(("game_status", "fail"));

        Assert.Equal(("fail", ""), (Archive["game_status"].Text, Team.At("active/poi_focus/poiId").Text));
    }

    [Fact]
    public async Task Rights_go_with_the_lead_and_with_membership()
    {
        List<string> heard = Ada.Record($"tgs/{Code}/game_status");
        await Ada.SettleAsync();

        await Accepted(Ben, "TakeLeadership", AboutTeam());
        // Ada is still a member here and has lost only the lead, so this refusal concerns the
        // leader's rights alone.
        await Assert.ThrowsAsync<CloudException>(() => LeadAsync(("active/poi_focus/poiId", "well")));
        await Server.SetAsync($"tgs/{Code}/active/members/{Ada.Uid}", Tree.Absent);
        // Ben's change comes after Ada's removal. A listener that was still open would hear
        // "active"; hers ends with PermissionDenied instead.
        await Ben.WriteAsync(($"tgs/{Code}/game_status", "active"));
        await Server.SettleAsync();

        Assert.Equal(["\"none\"", "PermissionDenied"], heard);
    }

    [Fact]
    public async Task Files_follow_the_table()
    {
        using var picture = new SKBitmap(8, 8);
        byte[] jpeg = picture.Encode(SKEncodedImageFormat.Jpeg, 80).ToArray();
        string photo = $"team_meta/well/{TeamId}.jpg";
        string cover = Server.Root.At("games/well/season/img").Text!;
        var roles = await RolesAsync();

        // The uploads must come before the downloads: the leader's accepted upload is what puts
        // the photo there to be read.
        foreach (var (path, who) in new[] { (photo, "L"), ("team_meta/well/other.jpg", ""), (cover, "") })
        {
            string allowed = await WhoMay(roles, phone => phone.Await(phone.Cloud.Files.UploadAsync(path, jpeg, "image/jpeg")));
            Assert.Equal((path, who), (path, allowed));
        }

        // The path with TEAM_ differs only in case and is refused to all, so the rules compare
        // paths by exact case. The cover picture is open even to a stranger.
        foreach (var (path, who) in new[] { (photo, "LMB"), (photo.Replace("team_", "TEAM_"), ""), (cover, "LMBS") })
        {
            Assert.Equal((path, who), (path, await WhoMay(roles, phone => phone.Await(phone.Cloud.Files.DownloadAsync(path, 100_000)))));
        }
    }

    /// <summary>
    /// Tries the roles one after another, never at once, because an attempt may reset the server
    /// that they share. Only PermissionDenied counts as a no; any other error, such as a missing
    /// file, passes through and fails the test instead of looking like a refusal.
    /// </summary>
    private static async Task<string> WhoMay(Dictionary<char, TestPhone> roles, Func<TestPhone, Task> attempt)
    {
        string allowed = "";
        foreach (var (role, phone) in roles)
        {
            try
            {
                await attempt(phone);
                allowed += role;
            }
            catch (CloudException refusal) when (refusal.Error == CloudError.PermissionDenied)
            {
            }
        }

        return allowed;
    }

    /// <summary>
    /// Ada leads and Ben is a member already; cy and dee are added to the server by this call.
    /// </summary>
    private async Task<Dictionary<char, TestPhone>> RolesAsync() =>
        new() { ['L'] = Ada, ['M'] = Ben, ['B'] = await BookedPlayerAsync("cy"), ['S'] = await Server.PlayerAsync("dee") };
}
