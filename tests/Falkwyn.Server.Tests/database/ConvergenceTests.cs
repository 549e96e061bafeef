/*
 * Drives four phones through 500 seeded random steps of writes, new listeners, network changes,
 * clock jumps and server restarts, then compares what they heard with the server's tree. The loop
 * only gathers write tasks and listeners; they are judged at the end, once the networks are on and
 * five seconds of server time have passed. A second database opened on the same folder then shows
 * that the stored tree equals the one in memory.
 */
namespace Falkwyn.Server.Tests;

public class ConvergenceTests : PlaygroundTest
{
    private static readonly string[] Keys = ["a", "b", "0", "10"];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public async Task Phones_that_write_drop_and_reconnect_at_random_end_equal_to_the_server(int seed)
    {
        var random = new Random(seed);
        TestPhone[] phones = [Ada, Ben, await Server.PlayerAsync("cy"), await Server.PlayerAsync("di")];
        List<(string Path, List<string> Heard)> listeners = [.. phones.Select(phone => ("field", phone.Record("field")))];
        List<Task> accepted = [], refused = [];

        for (var step = 0; step < 500; step++)
        {
            var phone = phones[random.Next(phones.Length)];
            // One to three keys, repeats allowed, such as "field/a/0/0", so that writes often land
            // above or below each other.
            var path = $"field/{string.Join('/', random.GetItems(Keys, random.Next(1, 4)))}";
            // Each bound counts from the one before: 40 in 100 steps write, 8 are refused, 4
            // listen, and only a 99 restarts the server.
            switch (random.Next(100))
            {
                case < 40:
                    accepted.Add(phone.Database.UpdateAsync((path, RandomValue(random, depth: 2)), ("coin", step)));
                    break;
                case < 48:
                    // The coin shares its update with the locked path, so counting it would show a
                    // refused write applied in part.
                    refused.Add(phone.Database.UpdateAsync((path, "never"), ("coin", step), ("locked", step)));
                    break;
                case < 52:
                    listeners.Add((path, phone.Record(path)));
                    break;
                case < 68:
                    phone.Network = (NetworkQuality)random.Next(3);
                    break;
                case < 78:
                    Server.Clock.Advance(TimeSpan.FromSeconds(random.NextDouble() * 2));
                    break;
                case < 99:
                    await phone.Cloud.SettleAsync();
                    phone.Frame();
                    break;
                default:
                    await Server.StopAsync();
                    await Server.ResumeAsync();
                    break;
            }
        }

        Array.ForEach(phones, phone => phone.Network = NetworkQuality.On);
        await Server.AdvanceAsync(TimeSpan.FromSeconds(5));

        Assert.All(accepted, write => Assert.True(write.IsCompletedSuccessfully));
        Assert.All(refused, write => Assert.True(write.IsFaulted));
        Assert.Equal(accepted.Count, Server.Root["coins"].Number);
        // Only the last value heard must match.
        Assert.All(listeners, listener => Assert.Equal(Server.Root.At(listener.Path).ToJson(), listener.Heard[^1]));
        using var reopened = new Database(Server.DataDirectory, Server.Clock);
        Assert.Equal(Server.Root, reopened.Root);
    }

    /// <summary>
    /// At depth 0 only the first three cases can be drawn, which ends the recursion.
    /// </summary>
    private static Tree RandomValue(Random random, int depth) => random.Next(depth > 0 ? 5 : 3) switch
    {
        0 => Tree.Absent,
        1 => random.Next(3),
        2 => Tree.ArrayOf(random.Next(3), "x"),
        _ => Tree.Of(random.GetItems(Keys, 2).Select(key => (key, RandomValue(random, depth - 1)))),
    };
}
