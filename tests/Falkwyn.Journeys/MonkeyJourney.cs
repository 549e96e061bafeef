using Xunit.Abstractions;

namespace Falkwyn.Journeys;

public sealed class MonkeyJourney(ITestOutputHelper output) : Journey
{
    private const double PowerCuts = 0.02;

    private static readonly string[] Games = ["midway", LanternThief.Id, CrystalsOfDunmere.Id];

    public static IEnumerable<object[]> Runs => MonkeyPlan.Seeds.Select(seed => new object[] { Games[seed % Games.Length], seed });

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_demo_game_withstands_monkeys_as_leader_and_member(string game, int seed)
    {
        var (team, ann, bob) = Begin(game, (_, _) => { });
        new MonkeyRun(seed, output).With(ann, team).With(bob, team).Roam(MonkeyPlan.Actions(200));
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void Every_write_that_a_phone_saw_answered_is_on_the_server_once_whatever_power_cuts_tear(string game, int seed)
    {
        AnsweredWrites? writes = null;
        var (team, ann, bob) = Begin(game, (ann, bob) => writes = new AnsweredWrites(this, ann, bob));
        new MonkeyRun(seed, output).With(ann, team).With(bob, team).WithPowerCuts(PowerCuts).Roam(MonkeyPlan.Actions(100));
        output.WriteLine($"Writes answered: {writes!.Answered}");
        Assert.NotEqual(0, writes.Answered);
    }

    /// <param name="watch">Called before the leader starts the game.</param>
    private (TestTeam Team, TestPhone Ann, TestPhone Bob) Begin(string game, Action<TestPhone, TestPhone> watch)
    {
        var team = new TestTeam(this, game);
        var (ann, bob) = (team.SignInAndOpen(NewPhone("ann")), team.SignInAndOpen(NewPhone("bob")));
        watch(ann, bob);
        team.Start(ann);

        // A phone on a poor network goes on writing as the leader until it hears that the other has taken the lead, and a call that
        // it made as the leader may reach the server after the other's.
        foreach (var phone in new[] { ann, bob })
        {
            phone.AllowError("You don't have permission to do that.");
            phone.AllowError("function error: permissiondenied");
        }

        return (team, ann, bob);
    }
}
