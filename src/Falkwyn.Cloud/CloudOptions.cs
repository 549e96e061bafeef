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
    /// How long a request may wait for its answer in real time, in place of its own time-out. Unset, that time-out holds in real
    /// time as well as on <see cref="Clock"/>. A host that holds its clock still while it waits for answers sets it far beyond any
    /// ordinary wait, as a guard against a hang: a busy machine must not pass for a slow server.
    /// </summary>
    public TimeSpan? LongestExchange { get; init; }

    /// <summary>Spreads out the phones' attempts to reconnect. Seeded, it makes them repeatable. Used on the main thread only.</summary>
    public Random Random { get; init; } = Random.Shared;
}
