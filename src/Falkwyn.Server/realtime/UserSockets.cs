namespace Falkwyn.Server;

/// <summary>What the sockets of one account hold together. Touched on the database thread only, but for its backlog.</summary>
internal sealed class UserSockets(string uid, Backlog backlog)
{
    public string Uid => uid;

    public List<Peer> Served { get; } = [];

    public int Watches { get; set; }

    public Backlog Backlog => backlog;
}
