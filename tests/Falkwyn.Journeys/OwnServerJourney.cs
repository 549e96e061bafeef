/*
 * Starts the desktop app twice on one data folder, under two profiles and with no server address.
 * The first process has to run a server on the port it is handed, and the second has to get
 * through to sign-up with the same port. A plain HTTP request then shows that the server answers
 * there.
 */
using System.Globalization;

namespace Falkwyn.Journeys;

/// <summary>The real app in its own process, with the server that the first window runs.</summary>
public sealed class OwnServerJourney : Journey
{
    [Fact]
    public void The_first_window_runs_its_server_on_the_port_that_it_is_given_and_another_profile_joins_it_there()
    {
        var data = Path.Combine(Folder, "desktop");
        var port = "";
        using var ann = Finish(() => QuietPort.StartAsync(address =>
        {
            // Kept outside the callback, so that bob and the health request use the port of its
            // latest call.
            port = new Uri(address).Port.ToString(CultureInfo.InvariantCulture);
            var first = new AppProcess(data, "ann", server: null, "--port", port);
            first.Do($"until \"Create your account\" {(int)HangGuard.Limit.TotalSeconds}");
            if (first.Log.Contains("No server could be started", StringComparison.Ordinal))
            {
                // No using statement owns this process yet, so it is ended before the exception
                // leaves.
                first.Dispose();
                throw new IOException(first.Log);
            }

            return Task.FromResult(first);
        }));
        using var bob = new AppProcess(data, "bob", server: null, "--port", port);
        bob.Do($"until \"Create your account\" {(int)HangGuard.Limit.TotalSeconds}");

        using var browser = new HttpClient();
        Assert.Equal("Falkwyn is up", Finish(() => browser.GetStringAsync($"http://127.0.0.1:{port}/health")));
        Assert.DoesNotContain("[Error]", ann.Log + bob.Log, StringComparison.Ordinal);
    }
}
