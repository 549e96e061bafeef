/*
 * Checks a log console that is disabled while twice its capacity is logged from a worker thread:
 * it must draw nothing, then show the newest entries once enabled and follow new ones.
 */
namespace Falkwyn.Engine.Tests;

public class LogConsoleTests : PointerTest
{
    [Fact]
    public async Task It_shows_the_latest_of_what_was_logged_while_it_was_off_and_then_follows()
    {
        var node = Scenes.Add(Group().With(out var console, new LogConsole { Enabled = false }));
        await Task.Run(() => Enumerable.Range(0, 2 * LogConsole.Capacity).ToList().ForEach(i => Log.Info($"<b>{i}")));
        Frames();
        Assert.Empty(node.FindAll<Label>());

        console.Enabled = true;
        Frames();
        Log.Warning("last");
        Frames();

        // The last number is 999, so the capacity is 500; "<b>" must show as typed.
        Assert.Equal(["<b>999", "last"], node.FindAll<Label>().Select(label => label.PlainText).TakeLast(2));
        Assert.Equal(LogConsole.Capacity, ((IListSource)console).GetNumberOfCells(node.Find<RecyclingList>()!));
    }
}
