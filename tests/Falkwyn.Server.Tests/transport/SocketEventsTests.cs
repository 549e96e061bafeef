/*
 * Checks that SocketEvents puts a socket's reports in order, whatever order they come in. The
 * reports are made one by one on the test's own thread, so only their order is tested.
 */
namespace Falkwyn.Server.Tests;

public class SocketEventsTests
{
    // What the socket did, as its threads report it: "open", "close", or a message.
    [Theory]
    [InlineData("open a b close", "opened a b closed")]
    [InlineData("a open b close", "opened a b closed")]
    [InlineData("a b open close a", "opened a b closed")]
    [InlineData("open close b open", "opened closed")]
    [InlineData("a close open b", "closed")]
    public void A_socket_is_told_as_opened_then_its_messages_then_closed_whichever_thread_reported_first(string reports, string told)
    {
        // Messages before the opening are held until it; after the close nothing more is told, so
        // "a close open b" loses even the held message.
        var heard = new List<string>();
        var events = new SocketEvents<string>(() => heard.Add("opened"), heard.Add, () => heard.Add("closed"));

        foreach (var report in reports.Split(' '))
        {
            Action tell = report switch
            {
                "open" => events.Open,
                "close" => events.Close,
                _ => () => events.Receive(report),
            };
            tell();
        }

        Assert.Equal(told, string.Join(' ', heard));
    }
}
