/*
 * Checks the order in which a SimulatedNetwork hands over arrivals. Before Flush is called it
 * hands each over at once; afterwards it holds them until Land.
 */
using Microsoft.Extensions.Time.Testing;
using static Falkwyn.Cloud.SimulatedNetwork.Arrival;

namespace Falkwyn.Server.Tests;

public class SimulatedNetworkTests
{
    private readonly SimulatedNetwork _network = new(new FakeTimeProvider());
    private readonly List<string> _heard = [];

    [Fact]
    public void In_stepped_time_arrivals_land_as_the_socket_sent_them_and_then_as_the_requests_were_made()
    {
        _network.Flush();
        Arrive(Answer, 2);
        Arrive(Message, 1);
        Arrive(Answer, 1);
        Arrive(Message, 2);
        Assert.Empty(_heard);

        // Messages land before answers, and each kind goes by its number, not by when it arrived.
        _network.Land();
        Assert.Equal(["Message 1", "Message 2", "Answer 1", "Answer 2"], _heard);

        // Landing does not end stepped time's cycle: a later arrival is delivered by the next
        // Land.
        Arrive(Answer, 3);
        _network.Land();
        Assert.Equal("Answer 3", _heard[^1]);
    }

    [Fact]
    public void In_real_time_an_arrival_is_handed_over_at_once()
    {
        Arrive(Answer, 2);
        Arrive(Answer, 1);
        Assert.Equal(["Answer 2", "Answer 1"], _heard);
    }

    private void Arrive(SimulatedNetwork.Arrival kind, long number) => _network.Arrive(kind, number, () => _heard.Add($"{kind} {number}"));
}
