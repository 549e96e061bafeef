using Falkwyn.Desktop;
using Xunit.Abstractions;

namespace Falkwyn.App.Tests;

public sealed class AppMonkeyTests(ITestOutputHelper output) : PhoneTest
{
    // Beside these, which play only there, the stalls of The Midway take turns, one in so many for a seed: so every kind of
    // mini-game is also played inside a real challenge screen, and the suite's short run stays short.
    private const int Turns = 4;

    public static readonly string[] GamesThatNeedATeam = ["code", "multi-choice", "poi-picker", "inventory-picker", "map_runaway"];

    public static TheoryData<int> Seeds => [.. MonkeyPlan.Seeds];

    public static IEnumerable<object[]> Games =>
        from seed in MonkeyPlan.Seeds
        from folder in Directory.GetDirectories(Path.Combine(Repository.Root, "content", "games")).Order()
        select new object[] { Path.GetFileName(folder), seed };

    public static IEnumerable<object[]> Stalls =>
        from seed in MonkeyPlan.Seeds
        from turn in EveryGameTests.Catalogued.Select(style => (string)style[0]).Distinct().Order().Select((stall, i) => (stall, i))
        where GamesThatNeedATeam.Contains(turn.stall) || turn.i % Turns == seed % Turns
        select new object[] { turn.stall, seed };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Signing_in_withstands_a_monkey(int seed)
    {
        ServerOptions = ServerOptions with { Demo = false };
        Phone.StartApp();
        new MonkeyRun(seed, output).With(Phone).Roam(MonkeyPlan.Actions(150));
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void The_games_list_withstands_a_monkey(int seed)
    {
        Phone.StartApp();
        var code = Phone.SignUp().CreateTeam();
        new MonkeyRun(seed, output).With(Phone, new TestTeam(this, "lantern-thief", code), code).Roam(MonkeyPlan.Actions(200));
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void A_demo_game_withstands_a_monkey_in_the_lead(string game, int seed)
    {
        var team = new TestTeam(this, game);
        Phone.StartApp();
        team.Start(team.SignInAndOpen(Phone));
        new MonkeyRun(seed, output).With(Phone, team).Roam(MonkeyPlan.Actions(200));
    }

    [Theory]
    [MemberData(nameof(Stalls))]
    public void A_challenge_withstands_a_monkey(string stall, int seed)
    {
        // Granted beforehand, so that the listening stall asks nothing before the monkey starts.
        Hardware.Permissions.Set(Permission.Microphone, PermissionAnswer.Granted);
        var team = new TestTeam(this, "midway");
        Phone.StartApp();
        team.Start(team.SignInAndOpen(Phone));
        team.Visit(Phone, stall);
        Phone.Tap("Continue");
        Phone.CloseNotices();
        Phone.StartChallenge();
        new MonkeyRun(seed, output).With(Phone, team).Roam(MonkeyPlan.Actions(40));
    }
}
