/*
 * Sets a seeded monkey on the catalogued mini-game styles that need no team. The callback given to
 * Play counts down and opens a new round at zero, so one run can cover several rounds, with the
 * difficulty moving on from a level picked by the seed.
 */
using Xunit.Abstractions;

namespace Falkwyn.App.Tests;

public sealed class MiniGameMonkeyTests(ITestOutputHelper output) : MiniGameTest
{
    private const int ActionsAfterTheEnd = 5;
    private const int LongestRound = 150;
    private static readonly string[] Levels = [Difficulties.Default, Difficulties.Easy, Difficulties.Hard];

    public static IEnumerable<object[]> Styles =>
        from seed in MonkeyPlan.Seeds
        from style in EveryGameTests.Catalogued
        where !AppMonkeyTests.GamesThatNeedATeam.Contains(style[0])
        select new[] { style[0], style[1], seed };

    [Theory]
    [MemberData(nameof(Styles))]
    public void A_mini_game_withstands_a_monkey(string type, int style, int seed)
    {
        var (rounds, left) = (seed, LongestRound);
        var round = NextRound();
        new MonkeyRun(seed, output).With(Phone).Play(MonkeyPlan.Actions(25), () =>
        {
            // A score cuts the count to 5 at most, so a finished game is still poked at for a
            // moment.
            left = round.Score is null ? left - 1 : Math.Min(left - 1, ActionsAfterTheEnd);
            if (left == 0)
            {
                (round, left) = (NextRound(), LongestRound);
            }
        });

        Round NextRound() => Play(type, style, Levels[rounds++ % Levels.Length]);
    }
}
