namespace Falkwyn.Server;

/// <summary>
/// The requests of all the sockets of one account: their lane on the database thread, where they take turns with other accounts',
/// how many of them may wait there together, and how fast they may come. Past those, each of its sockets waits to read its next
/// request; no other account does.
/// </summary>
internal sealed class AccountLane(string uid, RealtimeLimits limits, TimeProvider clock)
{
    private readonly Lock _pace = new();
    private long _since = clock.GetTimestamp();
    private double _credit = limits.RequestsPerSecondOfAUser;

    public string Uid => uid;

    /// <summary>Its sockets that have arrived and not yet left; counted under the service's lock.</summary>
    public int Sockets { get; set; }

    public SemaphoreSlim Turns { get; } = new(limits.RequestsWaitingOfAUser);

    /// <summary>Its large writes that wait, already read, for the database thread (<see cref="WriteEdits"/>).</summary>
    public SemaphoreSlim LargeWrites { get; } = new(2);

    /// <summary>
    /// How long its next request waits: not at all while it sends no more than a second's share at once, and no faster than that
    /// share a second after.
    /// </summary>
    public TimeSpan Pace()
    {
        var rate = limits.RequestsPerSecondOfAUser;
        lock (_pace)
        {
            var now = clock.GetTimestamp();
            _credit = Math.Min(rate, _credit + (clock.GetElapsedTime(_since, now).TotalSeconds * rate)) - 1;
            _since = now;
            return _credit >= 0 ? TimeSpan.Zero : TimeSpan.FromSeconds(-_credit / rate);
        }
    }
}
