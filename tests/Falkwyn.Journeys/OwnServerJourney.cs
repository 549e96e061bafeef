using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Falkwyn.Journeys;

/// <summary>The real app in its own process, with the server that the first window runs.</summary>
public sealed class OwnServerJourney : Journey
{
    [Fact]
    public void The_first_window_runs_its_server_on_the_port_that_it_is_given_and_another_profile_joins_it_there()
    {
        var port = FreePort();
        var data = Path.Combine(Folder, "desktop");
        using var ann = new AppProcess(data, "ann", server: null, "--port", port);
        ann.Do("until \"Create your account\" 60");
        using var bob = new AppProcess(data, "bob", server: null, "--port", port);
        bob.Do("until \"Create your account\" 60");

        using var browser = new HttpClient();
        Assert.Equal("Falkwyn is up", Finish(() => browser.GetStringAsync($"http://127.0.0.1:{port}/health")));
        Assert.DoesNotContain("[Error]", ann.Log + bob.Log, StringComparison.Ordinal);
    }

    private static string FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port.ToString(CultureInfo.InvariantCulture);
    }
}
