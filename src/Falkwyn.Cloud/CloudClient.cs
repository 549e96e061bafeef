namespace Falkwyn.Cloud;

/// <summary>
/// A phone's road to the server. Use it from the main thread only. Nothing calls back, and no task completes, inside the call that
/// asked; a failed task holds a <see cref="CloudException"/>.
/// </summary>
public sealed class CloudClient : IDisposable
{
    private readonly Transport _transport;
    private readonly RealtimeConnection _realtime;

    public CloudClient(CloudOptions options)
    {
        _transport = new Transport(options);
        _realtime = new RealtimeConnection(_transport);
        Database = new DatabaseClient(_transport, _realtime);
        Accounts = new AccountClient(_transport, Database);
        Files = new FileClient(_transport);
        Functions = new FunctionClient(_transport);
        Settings = new SettingsClient(_transport);
        Analytics = new AnalyticsClient(_transport);
        Reachability = new Reachability(_transport);
    }

    public Uri Server => _transport.Server;

    public AccountClient Accounts { get; }

    public DatabaseClient Database { get; }

    public FileClient Files { get; }

    public FunctionClient Functions { get; }

    public SettingsClient Settings { get; }

    public AnalyticsClient Analytics { get; }

    public Reachability Reachability { get; }

    public SimulatedNetwork Network => _transport.Network;

    /// <summary>Whether it awaits no answer. Until the server commits something, <see cref="SettleAsync"/> would bring nothing.</summary>
    public bool IsQuiet => _transport.IsIdle && _realtime.IsQuiet;

    /// <summary>
    /// Completes once every request that needs no time to pass has been answered and every commit that the server has made so far has
    /// arrived. Their callbacks are then waiting on the main thread, which need not run meanwhile; any thread may call this.
    /// </summary>
    public async Task SettleAsync()
    {
        do
        {
            await _transport.WhenIdleAsync().ConfigureAwait(false);
            await _realtime.BarrierAsync().ConfigureAwait(false);
        }
        while (!_transport.IsIdle);
    }

    /// <summary>Closes the connection. Nothing calls back afterwards, and open tasks never complete.</summary>
    public void Dispose()
    {
        _transport.Dispose();
        _realtime.Use(token: null);
    }
}
