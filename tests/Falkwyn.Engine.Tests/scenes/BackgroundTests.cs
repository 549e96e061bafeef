namespace Falkwyn.Engine.Tests;

public sealed class BackgroundTests : EngineTest
{
    [Fact]
    public void A_host_that_steps_time_hears_background_work_in_the_order_it_began_whichever_finishes_first()
    {
        List<string> heard = [];
        using var gate = new ManualResetEventSlim();
        World.MainThread.Admit();
        World.Run(() =>
        {
            _ = Hear(Background.Run(() =>
            {
                gate.Wait();
                return "slow";
            }));
            _ = Hear(Background.Run(() => "quick"));
        });

        // Only the slow one is left, at its gate: the quick one has handed over, or is held for the host.
        Assert.True(SpinWait.SpinUntil(() => Background.Pending == 1, TimeSpan.FromMinutes(1)));
        gate.Set();
        Assert.True(SpinWait.SpinUntil(() => Background.IsIdle, TimeSpan.FromMinutes(1)));
        World.MainThread.Admit();
        Frames();

        Assert.Equal(["slow", "quick"], heard);

        async Task Hear(Task<string> work) => heard.Add(await work);
    }
}
