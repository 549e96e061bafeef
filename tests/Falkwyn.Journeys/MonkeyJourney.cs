using Xunit.Abstractions;

namespace Falkwyn.Journeys;

public sealed class MonkeyJourney(ITestOutputHelper output) : Journey
{
    private static readonly string[] Games = ["midway", LanternThief.Id, CrystalsOfDunmere.Id];

    public static IEnumerable<object[]> Runs => MonkeyPlan.Seeds.Select(seed => new object[] { Games[seed % Games.Length], seed });

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_demo_game_withstands_monkeys_as_leader_and_member(string game, int seed)
    {
        var team = new TestTeam(this, game);
        var (ann, bob) = (team.SignInAndOpen(NewPhone("ann")), team.SignInAndOpen(NewPhone("bob")));
        team.Start(ann);

        // A phone on a poor network goes on writing as the leader until it hears that the other has taken the lead, and a call that
        // it made as the leader may reach the server after the other's.
        foreach (var phone in new[] { ann, bob })
        {
            phone.AllowError("You don't have permission to do that.");
            phone.AllowError("function error: permissiondenied");
        }

        new MonkeyRun(seed, output).With(ann, team).With(bob, team).Roam(MonkeyPlan.Actions(200));
    }
}
