/*
 * Checks the colour game's clock, its tap timing, its closing and its handling of a poor colour
 * list. Begun starts a round and passes the tutorial, and TapAnswer waits a given time before
 * tapping the right or wrong button.
 */
using FKW.MiniGames.ColourMatch;

namespace Falkwyn.App.Tests;

public sealed class ColourMatchTests : MiniGameTest
{
    /// <summary>
    /// Missing keys give 3 rounds of 1.5 seconds, and large ones are held to 15 rounds of 5
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData("{}", 3, 1.5f)]
    [InlineData("""{ "numRounds": 4, "sPerRound": 3 }""", 4, 3)]
    [InlineData("""{ "numRounds": 20, "sPerRound": 9 }""", 15, 5)]
    public void The_clock_waits_for_the_tutorial_and_then_costs_one_life_a_round(string keys, int rounds, float seconds)
    {
        var round = Play(PuzzleTypes.COLOUR_MATCH, keys: keys);
        Assert.Equal(rounds, round.Find<PointsManager>().numberOfRounds);
        // Six seconds outlast the longest round, so a clock running behind the tutorial would
        // already have cost a life.
        Phone.Wait(6);
        ColourMatchPlayer.Begin(round);
        Phone.Wait(seconds - 0.2f);
        Assert.Empty(round.Attempts);
        // This ends 0.8 seconds after the round ran out, too soon for a second round to expire, so
        // exactly one empty attempt is expected.
        Phone.Wait(1);
        Assert.Equal([""], round.Attempts);
    }

    [Fact]
    public void A_tap_counts_only_once_the_word_has_settled()
    {
        var round = Begun();
        // The wrong tap at 0.6 seconds must be ignored. The right one, 0.3 seconds later on the
        // same word, must score.
        TapAnswer(round, after: 0.6f, right: false);
        TapAnswer(round, after: 0.3f, right: true);
        Assert.Empty(round.Attempts);
        Assert.Equal(1, round.Find<PointsManager>().currentScore);
    }

    [Fact]
    public void A_game_that_closes_while_its_word_changes_deals_no_other()
    {
        var round = Begun();
        TapAnswer(round, after: 1.1f, right: true);
        var word = round.Node("word");

        // The closing comes in the frame in which the old word is gone and the next one would be dealt.
        Phone.Until(() => word.LocalScale.X is > 0 and < 0.02f, 1, "the old word to have all but shrunk away");
        Run(round.Game.Node.Destroy);
        Phone.Step(3);
        Assert.True(word.IsDestroyed);
    }

    [Fact]
    public void A_list_without_two_names_is_reported_and_costs_nothing()
    {
        Phone.ExpectError("two colours");
        var round = Play(PuzzleTypes.COLOUR_MATCH);
        // The list is swapped before the tutorial ends, so the first deal meets it. Two entries
        // named Red make one name and the empty entry makes none.
        round.Find<ColourMatchController>().coloursJson = """{ "colours": [{ "txt": { "en": "Red" } }, { "txt": { "en": "Red" } }, {}] }""";
        ColourMatchPlayer.Begin(round);
        Phone.Wait(6);
        Assert.Empty(round.Attempts);
    }

    private Round Begun()
    {
        var round = Play(PuzzleTypes.COLOUR_MATCH);
        ColourMatchPlayer.Begin(round);
        return round;
    }

    private void TapAnswer(Round round, float after, bool right)
    {
        Phone.Wait(after);
        Phone.Tap(ColourMatchPlayer.Answer(round, right));
    }
}
