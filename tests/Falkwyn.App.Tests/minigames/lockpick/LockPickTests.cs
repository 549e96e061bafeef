/*
 * Checks the lock's progress from pin to pin, its reset after a miss, a lock with many pins, and
 * the reckoning that Publish makes of the narrowest zone. The tests stop the needle through
 * LockPickPlayer and read the zone's width from the scale of its node.
 */
using FKW.MiniGames.LockPick;

namespace Falkwyn.App.Tests;

public sealed class LockPickTests : MiniGameTest
{
    [Fact]
    public void The_spot_narrows_with_each_pin_and_a_miss_starts_over_for_one_life()
    {
        var round = Play(PuzzleTypes.LOCK_PICK, keys: """{ "pins": 0, "speed": 0.5 }""");
        Assert.Equal(3, round.FindAll<LockPinController>().Count);

        List<float> widths = [];
        foreach (var hit in new[] { true, true, false })
        {
            LockPickPlayer.StopNeedle(round, hit);
            // This second tap falls while the lock is still busy with the first and must not count
            // as another hit or miss.
            Phone.Tap("#tap");
            Phone.Until(() => !round.Find<LockReactionTest>().IsLocked);
            widths.Add(MathF.Round(round.Node("sweet-spot").LocalScale.X, 3));
        }

        // The zone starts at 0.1 and loses 0.01 with each hit, and the miss brings it back to 0.1.
        Assert.Equal([0.09f, 0.08f, 0.1f], widths);
        Assert.Equal(["pin"], round.Attempts);
        // This is the third hit in all on a lock of three pins, but only the first since the miss,
        // so there must be no score yet.
        LockPickPlayer.StopNeedle(round, inSweetSpot: true);
        Phone.Wait(2);
        Assert.Null(round.Score);
    }

    [Fact]
    public void A_lock_of_more_than_ten_pins_can_be_opened()
    {
        var round = Play(PuzzleTypes.LOCK_PICK, keys: """{ "pins": 12, "speed": 2, "scale": 6 }""");

        new LockPickPlayer().Win(round);

        Assert.Equal((1f, 0), (round.Score, round.Attempts.Count));
    }

    // Publish refuses a lock by the time its needle spends in the last zone, so it must reckon that time as the lock draws it.
    [Theory]
    [InlineData(4, 2, 1.5f)]
    [InlineData(0, 0, 0)]
    [InlineData(11, 1, 3)]
    public void Publish_reckons_the_last_zone_as_the_lock_draws_it(int pins, float speed, float scale)
    {
        var round = Play(PuzzleTypes.LOCK_PICK, keys: $$"""{ "pins": {{pins}}, "speed": {{speed}}, "scale": {{scale}} }""");
        var count = round.FindAll<LockPinController>().Count;
        // One pin is left closed, so that the last and narrowest zone is on the board to be
        // measured.
        for (var pin = 1; pin < count; pin++)
        {
            LockPickPlayer.StopNeedle(round, inSweetSpot: true);
            Phone.Wait(0.7f);
        }

        var reaction = round.Find<LockReactionTest>();
        Phone.Until(() => !reaction.IsLocked);
        Phone.Step(2);
        var slider = round.Find<Slider>();
        // Starting near the middle leaves the needle room to move for three frames without
        // turning, which would make it seem slower.
        Phone.Until(() => MathF.Abs(slider.Value - 0.5f) < 0.2f);
        var before = slider.Value;
        Phone.Step(3);
        // The zone's width over the needle's travel in one frame gives the frames spent inside. A
        // width of 0.08 and a travel of 0.03 in three frames make 0.08 / 0.01 = 8 frames.
        var frames = round.Node("sweet-spot").LocalScale.X / (MathF.Abs(slider.Value - before) / 3);

        // The reckoning gets the raw keys, so for three zeros it must fall back on the same values
        // as the game. The measured time may differ by 5 percent.
        Assert.Equal(Falkwyn.Content.LockNeedle.NarrowestZoneFrames(pins, speed, scale), frames, 0.05 * frames);
    }
}
