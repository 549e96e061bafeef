namespace Falkwyn.Server.Tests;

/// <summary>A test with a server under the <see cref="Playground"/> rules and two players.</summary>
public abstract class PlaygroundTest : IAsyncLifetime
{
    protected TestServer Server { get; private set; } = null!;

    protected TestPhone Ada { get; private set; } = null!;

    protected TestPhone Ben { get; private set; } = null!;

    protected virtual ServerOptions Options => Playground.Options;

    public async Task InitializeAsync()
    {
        Server = await TestServer.StartAsync(Options);
        Ada = await Server.PlayerAsync("ada");
        Ben = await Server.PlayerAsync("ben");
    }

    public async Task DisposeAsync() => await Server.DisposeAsync();
}
