/*
 * Gives each test its own server, game and team, with shorthand for playing. xUnit runs
 * InitializeAsync before the test and DisposeAsync after it, so the phones and codes can be used
 * only in between. LeadAsync and the helpers built on it write through Ada's phone, as the
 * leader's app would, while Team, Archive and Pointer read the server's tree directly.
 */
namespace Falkwyn.Server.Tests;

/// <summary>A test with the fixture game just begun (10:00 to 18:00), and a team in it that Ada leads and Ben has joined.</summary>
public abstract class GameTest : IAsyncLifetime
{
    protected TestServer Server { get; private set; } = null!;

    protected TestPhone Ada { get; private set; } = null!;

    protected TestPhone Ben { get; private set; } = null!;

    protected string Code { get; private set; } = "";

    protected string TeamId { get; private set; } = "";

    /// <summary>
    /// Looked up again on each use, so it follows later writes. Keep the value in a local to
    /// compare before with after.
    /// </summary>
    protected Tree Team => Server.Root["tgs"][Code];

    protected Tree Archive => Server.Root.At($"leaderboards/well/team_stats/{TeamId}");

    protected BackOffice Office => new(Server.Database, new FileStore(Server.DataDirectory));

    private protected FixtureGame Game { get; } = new();

    /// <summary>
    /// The order matters: the game is published before a voucher books Ada into it, a team needs
    /// her booking, and the code that Ben joins with is read from the pointer once the team exists.
    /// Ben joins without redeeming a voucher.
    /// </summary>
    public async Task InitializeAsync()
    {
        Server = await TestServer.StartAsync();
        await PublishAsync();
        Ada = await BookedPlayerAsync("ada");
        Ben = await Server.PlayerAsync("ben");
        await Accepted(Ada, "CreateTeamAndTGS", NewTeam(" Night Owls "));
        Code = Pointer(Ada)["tgs"].Text!;
        TeamId = Pointer(Ada)["team_id"].Text!;
        await Accepted(Ben, "JoinTeam", Code);
    }

    public async Task DisposeAsync()
    {
        Game.Dispose();
        await Server.DisposeAsync();
    }

    /// <summary>Compares with JSON written with single quotes.</summary>
    protected static void AssertJson(string expected, Tree actual) => Assert.Equal(Value(expected).ToJson(), actual.ToJson());

    protected static string NewTeam(string name, string gameId = "well") => Tree.Of(("g_id", gameId), ("team_name", name)).ToJson();

    protected static async Task Accepted(TestPhone phone, string function, string? payload)
    {
        Tree reply = await phone.CallAsync(function, payload);
        Assert.True(reply["status"].Text == "ok", reply.ToJson());
    }

    /// <summary>The call is refused for this reason, and changes nothing.</summary>
    protected async Task Refused(TestPhone phone, string function, string? payload, string reason)
    {
        // The whole tree is compared, so nothing else may write to it while the call is under way.
        Tree before = Server.Root;
        Tree reply = await phone.CallAsync(function, payload);
        Assert.NotEqual("ok", reply["status"].Text);
        Assert.Contains(reason, reply["message"].Text);
        Assert.Equal(before, Server.Root);
    }

    protected Task PublishAsync() => Office.PublishAsync(GameFolder.Load(Game.Folder));

    protected async Task<TestPhone> BookedPlayerAsync(string name)
    {
        TestPhone phone = await Server.PlayerAsync(name);
        await Accepted(phone, "VoucherRedeem", await Office.IssueVoucherAsync("well"));
        return phone;
    }

    protected Tree Pointer(TestPhone phone) => Server.Root.At($"users/{phone.Uid}/games/well");

    /// <summary>The leader's update of paths below the team's.</summary>
    protected Task LeadAsync(params (string Path, Tree Value)[] values) =>
        Ada.WriteAsync(values.Select(value => ($"tgs/{Code}/{value.Path}", value.Value)));

    /// <summary>
    /// The status and the quest values go in one update, so the server judges them together.
    /// </summary>
    protected Task StartAsync() =>
        LeadAsync(("game_status", "active"), ("active/quests/MAIN/status", 10), ("active/quests/MAIN/result", 10));

    protected Task AdjustAsync(string key, double minutes) =>
        LeadAsync(($"active/timer/applied/{key}", Tree.Of(("value_m", minutes), ("seen", false), ("reason", "test"))));

    /// <summary>
    /// The location is JSON in single quotes; left out, it is parsed from null.
    /// </summary>
    protected string AboutTeam(string? loc = null) => Tree.Of(("tgsID", Code), ("loc", Value(loc ?? "null"))).ToJson();

    protected Task PauseAsync() => Accepted(Ada, "PauseGame", AboutTeam("{'latitude':53.5,'longitude':-4.25}"));

    /// <summary>
    /// The payload is written by hand so that loc stands in it as an explicit null, which asks to
    /// resume.
    /// </summary>
    protected Task ResumeAsync() => Accepted(Ada, "PauseGame", $$"""{"tgsID":"{{Code}}","loc":null}""");

    /// <summary>
    /// The clock moves in one jump, with the phones settled before and after it.
    /// </summary>
    protected Task PassAsync(double minutes) => Server.AdvanceAsync(TimeSpan.FromMinutes(minutes));
}
