/*
 * Tests where the sweet spot is drawn, what misses cost and how the styles behave around a round.
 * The timer shows the bar's value times five, so the middle 0.5 reads 02:50 and a full bar 05:00.
 * SweetSpotPlayer makes the winning stops, while the misses are made by hand.
 */
using FKW.MiniGames.SweetSpot;

namespace Falkwyn.App.Tests;

public sealed class SweetSpotTests : MiniGameTest
{
    private const string Middle = """{ "target_val": 0.5, "range_pc": 1, "speed": 1 }""";

    [Theory]
    [InlineData("{}", "01:00", 0.2f, 0.005f)]
    [InlineData(Middle, "02:50", 0.5f, 0.25f)]
    [InlineData("""{ "target_val": 0.95, "range_pc": 0.4 }""", "04:50", 0.9f, 0.1f)]
    public void The_zone_is_drawn_where_the_content_puts_it_whatever_the_range(string keys, string target, float middle, float width)
    {
        var round = Play(PuzzleTypes.SWEET_SPOT, keys: keys);
        var (zone, bar) = Run(() => (round.Node("zone").WorldRect, round.Find<Slider>().Node.WorldRect));
        Assert.Equal(middle, (zone.Center.X - bar.Min.X) / bar.Width, 0.001f);
        // The width is a quarter of range_pc: 1 gives 0.25 and 0.4 gives 0.1. A target_val of 0.95
        // is drawn at 0.9, and the text follows the drawn place.
        Assert.Equal(width, zone.Width / bar.Width, 0.001f);
        Assert.True(Phone.Sees($"Hit the button when the timer is as close to {target} as possible"));
    }

    [Fact]
    public void Each_miss_costs_one_life_and_says_why_and_a_run_out_reads_zero()
    {
        var round = Play(PuzzleTypes.SWEET_SPOT, keys: """{ "target_val": 0.5, "range_pc": 1, "speed": 0.9 }""");
        Phone.Wait(3);
        // Three seconds without a tap leave the timer full, so it waits for Start.
        Assert.True(Phone.Sees("05:00"));
        Phone.Tap("Start");
        Phone.Tap("Stop!");
        Phone.Tap("Wait…");
        // The zone runs from 0.375 to 0.625, which times five is 1.875 to 3.125; the texts cut
        // this to 01:87 and 03:12. The tap on "Wait…" costs no second life.
        Assert.True(Phone.Sees("Too quick! Get it no higher than 03:12!"));
        Assert.Single(round.Attempts);

        Phone.Until("Too slow! Get it no lower than 01:87!");
        Phone.Step();
        Assert.True(Phone.Sees("00:00"));
        Assert.Equal(["Wrong", "Wrong"], round.Attempts);
        Run(round.Game.TearDown);
        Phone.Wait(2);
        Assert.True(Phone.Sees("00:00"));
    }

    [Fact]
    public void A_spoon_held_still_ends_the_round_and_the_next_waits_for_a_finger()
    {
        var round = Play(PuzzleTypes.SWEET_SPOT, 2, keys: Middle);
        Phone.Press(new Vector2(540, 1000));
        Phone.Wait(0.4f);
        Assert.True(Phone.Sees("Too Low!!"));
        round.Shot("missed");
        Phone.Release();
        // Long enough for another miss if the next round had begun by itself.
        Phone.Wait(5);
        Assert.Single(round.Attempts);
        Assert.False(Phone.Sees("Too Low!!"));
        new SweetSpotPlayer().Win(round);
        Phone.Until(() => round.Score == 1);
    }

    [Fact]
    public void The_glimmet_lands_on_a_ledge_level_with_the_zone()
    {
        var round = Play(PuzzleTypes.SWEET_SPOT, 1);
        new SweetSpotPlayer().Win(round);
        Phone.Wait(1.3f);
        round.Shot("landed");
        var gap = Run(() => round.Find<GlimmetCelebrate>().Node.Position - round.Node("zone").Position);
        Assert.Equal(0, gap.Y, 1f);
        Assert.True(gap.X > 300);
    }
}
