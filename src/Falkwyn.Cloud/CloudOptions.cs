namespace Falkwyn.Cloud;

/// <summary>What a <see cref="CloudClient"/> needs from the app around it.</summary>
/// <param name="Server">The server's root address.</param>
/// <param name="MainThread">Where every callback, event and task completion is posted.</param>
public sealed record CloudOptions(Uri Server, SynchronizationContext MainThread)
{
    /// <summary>Where the sign-in and the fetched settings are kept between runs. Without it nothing is kept.</summary>
    public string? DataDirectory { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>
    /// Ends once the server can be asked: nothing leaves before then, so that a phone may start alongside a server that is still
    /// starting without seeing it as down. A request's own time-out counts from then.
    /// </summary>
    public Task ServerStarted { get; init; } = Task.CompletedTask;

    /// <summary>
    /// How long the realtime socket may hear nothing at all, not even part of a message, before it is given up for another. The
    /// server pings every 15 seconds.
    /// </summary>
    public TimeSpan LongestSilence { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>
    /// For a host that steps <see cref="Clock"/> itself and holds it still while it waits for answers: the one limit in real time, far
    /// beyond any ordinary wait, in place of those that a phone keeps in real time (a request's time-out, <see cref="LongestSilence"/>,
    /// the wait for the disk on closing), which a busy machine rather than a slow server would meet. A request's time-out still
    /// holds on the clock. Unset, the phone's own limits hold.
    /// </summary>
    public TimeSpan? RealTimeGuard { get; init; }

    /// <summary>Spreads out the phones' attempts to reconnect. Seeded, it makes them repeatable. Used on the main thread only.</summary>
    public Random Random { get; init; } = Random.Shared;
}
