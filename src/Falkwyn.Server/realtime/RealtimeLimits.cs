namespace Falkwyn.Server;

/// <summary>
/// The configuration section "Realtime": how much of the server one phone, one account and all phones together may hold. The
/// defaults leave a phone many times what a game needs, and keep a server that one account floods within a few hundred MB.
/// </summary>
public sealed class RealtimeLimits
{
    /// <summary>Sessions of one account that are served at once, each on up to two sockets while a phone reconnects.</summary>
    public int PhonesOfAUser { get; set; } = 5;

    public int WatchesOfASocket { get; set; } = 2000;

    public int WatchesOfAUser { get; set; } = 4000;

    /// <summary>
    /// Requests of one account's sockets together that may wait for the database thread; its sockets read no more until some are
    /// answered. A phone sends far fewer, even when it resends what it wrote offline.
    /// </summary>
    public int RequestsWaitingOfAUser { get; set; } = 256;

    /// <summary>
    /// What the requests of all accounts that wait for the database thread may hold in memory together, at two bytes a character of
    /// their text. Past it, a socket whose account holds more than its even share waits to read its next request; one whose account
    /// has a request or two waiting never does. One account's 256 largest writes would hold 128 MB; phones hold a few KB.
    /// </summary>
    public long RequestBytesWaitingInAll { get; set; } = 64 * 1024 * 1024;

    /// <summary>
    /// Requests that one account's sockets together may send in a second, as many at once; further ones wait their turn. A game
    /// sends a few a second, and a phone that resends what it wrote offline some hundreds at once.
    /// </summary>
    public int RequestsPerSecondOfAUser { get; set; } = 1000;

    /// <summary>What may wait for one socket that reads too slowly before it is cut off; it catches up when it reconnects.</summary>
    public long BytesWaitingForASocket { get; set; } = 16 * 1024 * 1024;

    public long BytesWaitingForAUser { get; set; } = 32 * 1024 * 1024;

    public long BytesWaitingInAll { get; set; } = 128 * 1024 * 1024;

    /// <summary>
    /// What one team's game may store, counted as the length of its JSON: a game played to its end by six phones stores some tens of
    /// KB. A write that would take it past this is refused whole, with a message that names the bound.
    /// </summary>
    public long StoredOfATeam { get; set; } = 4 * 1024 * 1024;

    /// <summary>How long a socket without a valid session, or one beyond its account's share, stays open to hear why.</summary>
    public TimeSpan Grace { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>Sockets without a valid session that one network address may hold open.</summary>
    public int AnonymousSocketsOfAnAddress { get; set; } = 32;
}
