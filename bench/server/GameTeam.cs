using Falkwyn.Cloud;

namespace Falkwyn.Bench;

/// <summary>A real team on the real server: its phones sign in, join, and listen to what the game scene listens to.</summary>
internal sealed class GameTeam : IBenchTeam
{
    private const string Game = "lantern-thief";
    private const string Score = "shared/map_pois/bench/cg/mg/users/solo/score";

    private static readonly string[] Values =
    [
        "game_status", "leader", "active/timer/began_dt", "active/timer/last_pause", "active/timer/offset_m", "active/pause",
        "active/members", "active/results", "active/poi_focus", "shared/player_info",
    ];

    private static readonly string[] Collections = ["active/quests", "active/map_poi", "active/inv_items", "shared/map_pois"];

    // Each phone hears on a main thread of its own, as a phone in a player's hand does: a team's receipts do not wait for each other.
    private readonly List<MainThread> _threads = [];
    private readonly List<CloudClient> _phones = [];
    private string _path = "";
    private int _gold;

    public static async Task<IBenchTeam> JoinAsync(Uri server, int number, Latencies latencies)
    {
        var team = new GameTeam();
        await team.FormAsync(server, number, latencies);
        return team;
    }

    // The gold makes the server recount the results in the same commit, as most of a leader's writes do.
    public void Write(long sentAt) => _threads[0].Post(
        _ => _phones[0].Database.UpdateAsync(($"{_path}/{Score}", sentAt), ($"{_path}/active/inv_items/gold/quant", ++_gold)), null);

    public async ValueTask DisposeAsync() => await Task.WhenAll(_phones.Select((phone, seat) => _threads[seat].RunAsync(() =>
    {
        phone.Dispose();
        return Task.CompletedTask;
    })));

    private async Task FormAsync(Uri server, int number, Latencies latencies)
    {
        string? code = null;
        for (var seat = 0; seat < IBenchTeam.Size; seat++)
        {
            var thread = new MainThread();
            _threads.Add(thread);
            code = await thread.RunAsync(() => SeatAsync(server, number, seat, code, latencies));
        }

        await _threads[0].RunAsync(() => _phones[0].Database.SetAsync($"{_path}/game_status", "active"));
    }

    // Signs a phone in on its own main thread and has it join the team, or create it for the first; answers the team's code.
    private async Task<string> SeatAsync(Uri server, int number, int seat, string? code, Latencies latencies)
    {
        var phone = new CloudClient(new CloudOptions(server, _threads[seat]));
        _phones.Add(phone);
        var user = await phone.Accounts.SignInAsync(GameHost.EmailOf((number * IBenchTeam.Size) + seat), GameHost.Password);
        var reply = Tree.Parse(await (code is null
            ? phone.Functions.CallAsync("CreateTeamAndTGS", Tree.Of(("g_id", Game), ("team_name", "Runners")).ToJson())
            : phone.Functions.CallAsync("JoinTeam", code)));
        code = reply["status"].Text == "ok" && reply["message"].Text is { } joined
            ? joined
            : throw new InvalidOperationException(reply.ToJson());
        _path = $"tgs/{code}";

        foreach (var path in Values.Select(value => $"{_path}/{value}").Append($"users/{user.Uid}"))
        {
            phone.Database.OnValue(path, _ => { });
        }

        string[] content = [$"map_poi/{Game}", $"quests/{Game}"];
        foreach (var path in Collections.Select(collection => $"{_path}/{collection}").Concat(content))
        {
            phone.Database.OnChildChanged(path, _ => { });
        }

        if (seat > 0)
        {
            phone.Database.OnValue($"{_path}/{Score}", score => latencies.Add((long)(score.Value.Number ?? 0)));
        }

        await phone.Database.ReadAsync($"{_path}/meta");
        return code;
    }
}
