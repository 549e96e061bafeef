using Falkwyn.Cloud.Wire;
using Microsoft.AspNetCore.SignalR;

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

    [Fact]
    public async Task A_message_on_its_way_as_its_socket_is_cut_counts_until_the_connection_has_ended_and_takes_no_phone_that_keeps_up()
    {
        var limits = new RealtimeLimits { BytesWaitingInAll = 4 << 20 };
        var whole = new Backlog(limits.BytesWaitingInAll);
        var cut = new List<string>();
        var connection = new Connection();
        Peer Socket(string name, Action? cutting = null)
        {
            var peer = new Peer(name, limits, new Backlog(limits.BytesWaitingForAUser, whole), () =>
            {
                cut.Add(name);
                cutting?.Invoke();
            });
            whole.Join(peer);
            return peer;
        }

        // Cut off while its connection takes a large message; the hub's connection then lets its sender go, as it does.
        var hog = Socket("hog", () => connection.Sending.TrySetResult());
        hog.Send(Value(1_900_000));
        var pumping = hog.PumpAsync(connection);
        await connection.Begun.Task;
        hog.FallBehind();
        await pumping;
        Assert.InRange(whole.Bytes, 3_800_000, 3_900_000);

        // What it holds and a phone's message together pass the bound, but the phone holds no more than its share.
        var phone = Socket("phone");
        phone.Send(Value(200_000));
        Assert.True(whole.Bytes > limits.BytesWaitingInAll);
        Assert.Equal(["hog"], cut);

        hog.Ended();
        Assert.Equal(phone.UnsentBytes, whole.Bytes);

        // A socket whose connection has ended is not cut again.
        var gone = Socket("gone");
        gone.Ended();
        gone.Drop();
        Assert.Equal(["hog"], cut);
    }

    /// <summary>A hub connection whose first send waits until it is let go.</summary>
    private sealed class Connection : IClientProxy
    {
        public TaskCompletionSource Begun { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public TaskCompletionSource Sending { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public Task SendCoreAsync(string method, object?[] args, CancellationToken cancellationToken = default)
        {
            Begun.TrySetResult();
            return Sending.Task;
        }
    }

    private static Update Value(int characters) => new() { Patches = [new Patch("big", $"\"{new string('x', characters)}\"")] };
}
