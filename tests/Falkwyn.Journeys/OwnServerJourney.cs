using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Falkwyn.Journeys;

/// <summary>The real app in its own process, with the server that the first window runs.</summary>
public sealed class OwnServerJourney : Journey
{
    private const string NoServer = "No server could be started";

    [Fact]
    public void The_first_window_runs_its_server_on_the_port_that_it_is_given_and_another_profile_joins_it_there()
    {
        var data = Path.Combine(Folder, "desktop");
        AppProcess? ann = null;
        var port = "";

        // Should another program take the port before the first window does, it says so, and tries another.
        for (var tries = 0; ann is null; tries++)
        {
            port = QuietPort();
            var first = new AppProcess(data, "ann", server: null, "--port", port);
            first.Do("until \"Create your account\" 60");
            if (!first.Log.Contains(NoServer, StringComparison.Ordinal))
            {
                ann = first;
                continue;
            }

            first.Dispose();
            Assert.True(tries < 5, first.Log);
        }

        using (ann)
        {
            using var bob = new AppProcess(data, "bob", server: null, "--port", port);
            bob.Do("until \"Create your account\" 60");

            using var browser = new HttpClient();
            Assert.Equal("Falkwyn is up", Finish(() => browser.GetStringAsync($"http://127.0.0.1:{port}/health")));
            Assert.DoesNotContain("[Error]", ann.Log + bob.Log, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// A port that nothing listens on, from below the range that the system hands out by itself, for port 0 and for outgoing
    /// connections: once it is let go again, only a program that asks for that very port can take it.
    /// </summary>
    private static string QuietPort()
    {
        const string Range = "/proc/sys/net/ipv4/ip_local_port_range";
        var handedOutFrom = File.Exists(Range) ? int.Parse(File.ReadAllText(Range).Split()[0], CultureInfo.InvariantCulture) : 32768;
        while (true)
        {
            var port = Random.Shared.Next(handedOutFrom / 2, handedOutFrom);
            try
            {
                using var listener = new TcpListener(IPAddress.Loopback, port);
                listener.Start();
                return port.ToString(CultureInfo.InvariantCulture);
            }
            catch (SocketException)
            {
                // In use: another.
            }
        }
    }
}
