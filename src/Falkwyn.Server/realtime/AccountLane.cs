namespace Falkwyn.Server;

/// <summary>
/// The requests of all the sockets of one account: their lane on the database thread, where they take turns with other accounts',
/// and how many of them may wait there together. Past that, each of its sockets waits to read its next request; no other account does.
/// </summary>
internal sealed class AccountLane(string uid, int turns)
{
    public string Uid => uid;

    /// <summary>Its sockets that have arrived and not yet left; counted under the service's lock.</summary>
    public int Sockets { get; set; }

    public SemaphoreSlim Turns { get; } = new(turns);
}
