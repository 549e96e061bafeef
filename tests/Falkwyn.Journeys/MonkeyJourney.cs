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

    [Fact]
    public void A_member_who_takes_the_lead_finds_the_way_out_of_a_place_whose_challenges_follow_one_another()
    {
        // Longer than any stall of The Midway: each challenge leads to the next, and every one of them takes a lost player some tries.
        var chain = Enumerable.Range(0, 12).Select(_ => ContentGroup(Dialogue("Roll up!"), Challenge("tap-it", lobby: "group"))).ToArray();
        var team = new TestTeam(this, new TestGame().Poi("stall", chain).At(0, 100));
        var (ann, bob) = (NewPlayer(team, "ann"), NewPlayer(team, "bob"));
        team.Start(ann);
        team.Visit(bob, "stall");
        team.Visit(ann, "stall");
        ann.Kill();

        List<string> ways = [];
        try
        {
            WayOut.Find([bob], ways.Add);
        }
        finally
        {
            output.WriteLine($"{ways.Count} tries:\n{string.Join("\n", ways)}");
        }

        Assert.Equal(team.Member("bob"), team["leader"].Text);
        Assert.Equal(1000, team.Poi("stall")["step"].Number);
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
