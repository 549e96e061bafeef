/*
 * Tests the remote config adapter, whose properties hold defaults until a fetch replaces them.
 * StartCloud begins a fetch, IsConfigFetching and IsConfigFetched show its state, and
 * OnConfigRetry and OnConfig report failures and the outcome. ServerOptions must be set before
 * StartCloud to have an effect on what is served.
 */
using Falkwyn.Cloud;

namespace Falkwyn.App.Tests;

public class RemoteConfigTests : BackendTest
{
    private static RemoteConfigAdapter Config => (RemoteConfigAdapter)Backend.Config;

    [Fact]
    public void Fetched_values_replace_the_defaults_unless_they_are_malformed()
    {
        ServerOptions = ServerOptions with
        {
            Configuration = new Dictionary<string, string?>
            {
                ["Settings:app_minimum_version"] = "6.1.0",
                ["Settings:app_prelaunch_period_mins"] = "30",
                ["Settings:dudi_penalties"] = "{oops",
            },
        };
        Phone.ExpectError("\"dudi_penalties\" is malformed");
        Assert.Equal(("5.0.0", 240), (Config.app_minimum_version, Config.app_prelaunch_period_mins));

        StartCloud();
        Phone.Until(() => Config.IsConfigFetched);

        Assert.Equal(("6.1.0", 30), (Config.app_minimum_version, Config.app_prelaunch_period_mins));
        // The malformed penalties and the addresses that were not served both keep their defaults,
        // while the valid values beside them are taken over.
        Assert.Equal((10, "pages/terms"), (Config.dudi_penalties!.map_poi!.unlock_min, Config.app_website_urls!.terms));
    }

    [Fact]
    public void Six_failures_offline_end_a_fetch_without_an_error_however_often_it_was_started_and_a_retry_recovers()
    {
        List<float> progress = [];
        List<string?> outcomes = [];
        StartCloud();
        Phone.Network(NetworkQuality.Off);
        Config.OnConfigRetry += progress.Add;
        Config.OnConfig += (_, message) => outcomes.Add(message);

        // A fetch is already running since StartCloud; a second one would show up as extra entries
        // in progress.
        Run(Config.Initialise);
        Phone.Wait(8);
        Assert.True(Config.IsConfigFetching);
        Phone.Wait(5);
        // Progress is the number of failures divided by five and held at 1, so the fifth and the
        // sixth both report 1.
        Assert.Equal([0.2f, 0.4f, 0.6f, 0.8f, 1, 1], progress);
        Assert.Equal((false, false), (Config.IsConfigFetched, Config.IsConfigFetching));

        Phone.Network(NetworkQuality.On);
        Run(Config.Initialise);
        Phone.Until(() => Config.IsConfigFetched);
        Assert.Equal(["Retry maximum attempts reached", null], outcomes);
    }
}
