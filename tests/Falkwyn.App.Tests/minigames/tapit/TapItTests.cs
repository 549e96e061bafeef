/*
 * Checks the tap game's draining gauge, tap boost, win and sparks. Each test starts its own round
 * and reaches into it for the slider, the controller or the spawner, which it sets or reads
 * directly beside real taps on the button.
 */
using FKW.MiniGames.TapIt;

namespace Falkwyn.App.Tests;

public sealed class TapItTests : MiniGameTest
{
    [Theory]
    [InlineData("{}", 0.1f)]
    [InlineData("""{ "bleedRate_Scalar": -2 }""", 0.1f)]
    [InlineData("""{ "bleedRate_Scalar": "NaN" }""", 0.1f)]
    [InlineData("""{ "bleedRate_Scalar": 0.4 }""", 0.4f)]
    [InlineData("""{ "bleedRate_Scalar": 5 }""", 1)]
    public void The_bar_drains_at_the_content_s_rate_within_its_limits(string keys, float perSecond)
    {
        var bar = Play(PuzzleTypes.TAP_IT, keys: keys).Find<Slider>();
        Run(() => bar.Value = 0.9f);
        Phone.Wait(0.5f);
        // Half a second at 0.4 takes 0.2, so the bar falls from 0.9 to 0.7. Even at the top rate
        // it ends at 0.4, clear of the empty end.
        Assert.Equal(0.9f - perSecond / 2, bar.Value, 0.01f);
    }

    [Fact]
    public void A_second_tap_renews_the_boost_without_adding_to_it()
    {
        var game = Play(PuzzleTypes.TAP_IT, keys: "{}").Find<ClickerController>();
        Phone.Tap("Tap!");
        var boost = game.ReturnIncreaseRate();
        Phone.Tap(Phone.Find("#tap").Centre);
        Assert.InRange(boost, 0.4f, 0.5f);
        // If boosts added up, the second reading would be near twice the first.
        Assert.Equal(boost, game.ReturnIncreaseRate(), 0.001f);
    }

    [Fact]
    public void A_game_torn_down_during_the_win_delay_scores_nothing()
    {
        var round = Play(PuzzleTypes.TAP_IT);
        new TapItPlayer().Win(round);
        Assert.True(Phone.Sees("100%"));
        // The bar is full but the score is not yet set, so the teardown has to cancel the pending
        // win.
        Run(round.Game.TearDown);
        Phone.Wait(2);
        Assert.Null(round.Score);
    }

    [Fact]
    public void The_gauge_leaks_between_taps_so_ten_fall_short_and_the_eleventh_wins_at_once()
    {
        var round = Play(PuzzleTypes.TAP_IT, 1, keys: "{}");
        var button = Phone.Find("#tap").Centre;
        for (var tap = 0; tap < 10; tap++)
        {
            Phone.Tap(button);
        }

        Assert.Null(round.Score);
        Phone.Tap(button);
        Assert.Equal(1, round.Score);
    }

    [Fact]
    public void Spent_flames_are_used_again()
    {
        var round = Play(PuzzleTypes.TAP_IT, 2);
        var spawner = round.Find<SpawnFireSparks>();
        // With the spawner's own updates off, only the calls below make sparks, and the count
        // stays exact.
        Run(() => spawner.Enabled = false);
        for (var wave = 0; wave < 2; wave++)
        {
            Run(() => Enumerable.Range(0, 10).ToList().ForEach(_ => spawner.SpawnSpark()));
            // The first ten burn out during this wait, so the second wave can take them over: ten
            // children remain, not twenty.
            Phone.Wait(4.1f);
        }

        Assert.Equal(10, spawner.Node.Children.Count);
    }
}
