using Falkwyn.Cloud.Wire;

namespace Falkwyn.Server.Tests;

/// <summary>Which sockets go once what waits for all of them passes the server's bound.</summary>
public class BacklogTests
{
    [Fact]
    public void Past_the_servers_bound_the_sockets_that_hold_the_most_go_first_and_a_phone_that_holds_less_stays()
    {
        var limits = new RealtimeLimits { BytesWaitingInAll = 4 << 20 };
        var whole = new Backlog(limits.BytesWaitingInAll);
        var cut = new List<string>();
        Peer Socket(string name, Backlog account)
        {
            var peer = new Peer(name, limits, account, () => cut.Add(name));
            whole.Join(peer);
            account.Join(peer);
            return peer;
        }

        // Ten sockets of one account that read nothing, each asking for a large node; and a phone of another team that is sent
        // two values before it has read the first.
        var hog = new Backlog(limits.BytesWaitingForAUser, whole);
        var hogs = Enumerable.Range(0, 10).Select(index => Socket($"hog {index}", hog)).ToList();
        var phone = Socket("phone", new Backlog(limits.BytesWaitingForAUser, whole));
        phone.Send(Value(250_000));
        hogs.ForEach(socket => socket.Send(Value(500_000)));
        phone.Send(Value(250_000));

        Assert.DoesNotContain("phone", cut);
        Assert.Equal(7, cut.Count);
        Assert.InRange(hogs.Where(socket => !socket.IsDropped).Sum(socket => socket.UnsentBytes) + phone.UnsentBytes, 0, 4 << 20);

        // Once it holds the most, it goes too.
        phone.Send(Value(1_000_000));
        Assert.Equal("phone", cut[^1]);
    }

    private static Update Value(int characters) => new() { Patches = [new Patch("big", $"\"{new string('x', characters)}\"")] };
}
