/*
 * Checks that two phones in one test keep their own heading and clipboard while one clock moves
 * for both.
 */
namespace Falkwyn.Journeys;

public sealed class IsolationJourney : Journey
{
    [Fact]
    public void Phones_share_the_clock_and_nothing_else()
    {
        var (ann, bob) = (NewPhone("ann"), NewPhone("bob"));
        var start = Clock.GetUtcNow();
        ann.Simulator.Clipboard = "ann's";

        ann.Key("E", seconds: 1);
        bob.Restart();
        bob.Key("Q", seconds: 1);

        Assert.Equal(90, ann.Simulator.Heading, tolerance: 4);
        Assert.Equal(270, bob.Simulator.Heading, tolerance: 4);
        Assert.Equal("", bob.Simulator.Clipboard);
        // Two key presses of one second add up, and 0.2 seconds remain for everything else.
        Assert.InRange((Clock.GetUtcNow() - start).TotalSeconds, 2, 2.2);
    }
}
