using System.Collections.Concurrent;

namespace Falkwyn.Server.Tests;

/// <summary>A real client whose main thread is a queue that runs only when the test says so.</summary>
public sealed class TestPhone : SynchronizationContext, IDisposable
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = [];

    public TestPhone(Uri server, TimeProvider clock, string? dataDirectory = null, Task? serverStarted = null) =>
        Cloud = new CloudClient(new CloudOptions(server, this)
        {
            Clock = clock,
            DataDirectory = dataDirectory,
            ServerStarted = serverStarted ?? Task.CompletedTask,

            // Most tests here step the clock. The server's pings and a request's answer come in real time, which a machine that many
            // builds keep busy may hold up for long; and a link given up here would wait for a clock that stands still to come
            // back. No test here is of a server gone silent.
            RealTimeGuard = HangGuard.Limit,
        });

    public CloudClient Cloud { get; }

    public DatabaseClient Database => Cloud.Database;

    public AccountClient Accounts => Cloud.Accounts;

    public string Uid => Accounts.CurrentUser!.Uid;

    public NetworkQuality Network
    {
        set => Cloud.Network.Quality = value;
    }

    public override void Post(SendOrPostCallback d, object? state) => _posted.Enqueue((d, state));

    /// <summary>Runs what has been posted so far, and tells whether there was anything.</summary>
    public bool Frame()
    {
        var count = _posted.Count;
        for (var index = 0; index < count && _posted.TryDequeue(out var posted); index++)
        {
            posted.Callback(posted.State);
        }

        return count > 0;
    }

    /// <summary>Runs frames until nothing more happens without the clock moving.</summary>
    public async Task SettleAsync()
    {
        do
        {
            await Cloud.SettleAsync();
        }
        while (Frame());
    }

    /// <summary>Settles, and gives the outcome of a request of this phone.</summary>
    public async Task Await(Task request)
    {
        await SettleAsync();
        Assert.True(request.IsCompleted, "The request is still unanswered.");
        await request;
    }

    public async Task<T> Await<T>(Task<T> request)
    {
        await Await((Task)request);
        return await request;
    }

    /// <summary>The kind of error with which a request of this phone fails.</summary>
    public async Task<CloudError> Refusal(Task request) => (await Assert.ThrowsAsync<CloudException>(() => Await(request))).Error;

    public async Task<Tree> ReadAsync(string path) => (await Await(Database.ReadAsync(path))).Value;

    public Task WriteAsync(params IEnumerable<(string Path, Tree Value)> values) => Await(Database.UpdateAsync(values));

    /// <summary>Calls a function and gives its reply {status, message}.</summary>
    public async Task<Tree> CallAsync(string function, string? payload = null) =>
        Tree.Parse(await Await(Cloud.Functions.CallAsync(function, payload)));

    /// <summary>Listens to a node. The list gains each value as JSON, and the kind of error that ends the listener.</summary>
    public List<string> Record(Query query)
    {
        var heard = new List<string>();
        Database.OnValue(query, snapshot => heard.Add(snapshot.Json ?? "null"), error => heard.Add(error.Error.ToString()));
        return heard;
    }

    public void Dispose() => Cloud.Dispose();
}
