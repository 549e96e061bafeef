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
        Assert.True(SpinWait.SpinUntil(() => Background.Pending == 1, HangGuard.Limit));
        gate.Set();
        Assert.True(SpinWait.SpinUntil(() => Background.IsIdle, HangGuard.Limit));
        World.MainThread.Admit();
        Frames();

        Assert.Equal(["slow", "quick"], heard);

        async Task Hear(Task<string> work) => heard.Add(await work);
    }

    [Fact]
    public async Task A_world_that_ends_waits_for_the_work_it_began_aside_and_none_of_it_runs_on()
    {
        var (left, finished) = (0, 0);
        using var gate = new ManualResetEventSlim();
        World.Run(() =>
        {
            _ = World.Aside(Slow);
            _ = Background.Aside(Slow);
        });
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref left) == 2, HangGuard.Limit));

        var ending = Task.Run(World.Dispose);
        Assert.NotSame(ending, await Task.WhenAny(ending, Task.Delay(200)));
        gate.Set();
        await ending.WaitAsync(HangGuard.Limit);
        Assert.Equal(2, finished);

        void Slow()
        {
            Interlocked.Increment(ref left);
            gate.Wait();
            Thread.Sleep(50);
            Interlocked.Increment(ref finished);
        }
    }

    [Fact]
    public async Task Long_work_begun_aside_hears_that_the_world_ends_and_the_world_waits_only_until_it_stops()
    {
        var (ending, stopped) = (World.Ending, false);
        _ = World.Aside(() =>
        {
            ending.WaitHandle.WaitOne();
            Volatile.Write(ref stopped, true);
        });

        await Task.Run(World.Dispose).WaitAsync(HangGuard.Limit);
        Assert.True(ending.IsCancellationRequested);
        Assert.True(Volatile.Read(ref stopped));
    }
}
