/*
 * Checks the icon, banner and spinner that tell a player about the connection, by switching the
 * simulated network off and on or leaving a call unanswered. Each test starts the backend with
 * LeadTeam or StartCloud and then calls ShowSigns, which puts the signs on the screen and
 * initialises the write watcher. After that the texts on the phone are compared with what the
 * backend has stored.
 */
using Falkwyn.App.Tests;
using Falkwyn.Cloud;
using FKW;

namespace Falkwyn.App.Tests;

public sealed class ConnectionSignalTests : BackendTest
{
    [Fact]
    public void A_write_held_in_a_dead_spot_shows_as_offline_until_it_has_been_saved()
    {
        LeadTeam();
        ShowSigns();
        Assert.Empty(Phone.Texts);

        Phone.Network(NetworkQuality.Off);
        // Even a null value creates the document once the write arrives, so Stored(...).Exists
        // tells whether it is still being held.
        Run(() => Backend.Database.SetField(Team.FocusedPoi, "held", null));
        Phone.Until("No connection");
        Phone.Tap("You're offline");
        Phone.Wait(0.5f);
        Phone.Shot("widgets-offline");
        Assert.True(Phone.Sees("We can't reach the server"));
        Assert.False(Stored(Team.FocusedPoi).Exists);

        Phone.Network(NetworkQuality.On);
        Phone.Until("All saved", 20);
        Phone.Wait(1.2f);
        Phone.Shot("widgets-saved");
        // The explanation opened above must have closed by itself on reconnection, since this is
        // the only text left.
        Assert.Equal(["All saved"], Phone.Texts);
        Assert.True(Stored(Team.FocusedPoi).Exists);
        Phone.UntilGone("#connection", 7);
    }

    [Fact]
    public void Tapping_the_offline_banner_again_keeps_one_explanation_open()
    {
        LeadTeam();
        ShowSigns();
        Phone.Network(NetworkQuality.Off);
        Run(() => Backend.Database.SetField(Team.FocusedPoi, "held", null));
        Phone.Until("You're offline");
        // The point is taken beforehand so that the second tap lands on the same spot whatever has
        // opened over the banner.
        var banner = Phone.Find("You're offline").Centre;

        Phone.Tap(banner);
        Phone.Wait(0.5f);
        Phone.Tap(banner);
        Phone.Wait(0.5f);
        Phone.Shot("widgets-offline-tapped-twice");

        Assert.Single(Phone.Texts, text => text.StartsWith("We can't reach the server", StringComparison.Ordinal));
        Phone.Tap("We can't reach the server");
        Phone.UntilGone("We can't reach the server", 1);
    }

    [Fact]
    public void An_unanswered_call_warns_before_it_expires_and_a_tap_clears_or_replays_the_text()
    {
        StartCloud();
        ShowSigns();
        Backend.Service.InvokeFunctionEvent("stalled");

        // The stages of an unanswered call: no sign for the first 4 s, a warning within the next
        // 4, and "No connection" within about 7 more.
        Phone.Wait(4);
        Assert.False(Phone.Sees("#connection"));
        Phone.Until("Slow connection", 4);
        Phone.Wait(0.6f);
        Phone.Shot("widgets-slow");
        Phone.Until("No connection", 7);

        Phone.Tap("No connection");
        Phone.Wait(1);
        // The tap puts away only the text; the icon stays, and a tap on it brings the text back.
        Assert.Empty(Phone.Texts);
        Phone.Tap("#connection");
        Phone.Until("No connection", 1);
    }

    [Theory]
    [InlineData(NetworkQuality.On, false)]
    [InlineData(NetworkQuality.Off, true)]
    public void The_spinner_stays_until_the_network_is_verified_or_its_time_is_up(NetworkQuality network, bool staysLong)
    {
        StartCloud();
        ShowSigns();
        Phone.Network(network);

        Run(AppRoot.Instance.NetworkVerifyer.ForceReverification);
        FKW_ConnectionSpinner.Instance!.AddLoading(2);
        Phone.Wait(1.5f);

        // At 1.5 s of the 2 s asked for, a verified network has already removed the spinner, while
        // a dead one leaves it up. It must then go when its time is up, by 2.7 s at the latest.
        Assert.Equal(staysLong, Phone.Sees("#connection-spinner"));
        Phone.UntilGone("#connection-spinner", 1.2f);
    }

    /// <summary>
    /// Needs a started backend. The app's canvases come first and the signs last, and the closing
    /// wait lets them settle before a test looks for texts.
    /// </summary>
    private void ShowSigns()
    {
        Show(() => ViewCanvases.App(ViewMaps.App));
        Run(FKW_WriteWatcher.Instance.Initialise);
        Show(() => Group(
            ConnectionTemplates.Icon().At(Anchor.TopLeft, 24, -56),
            ConnectionTemplates.Banner().At(Anchor.Top, 0, -120),
            ConnectionTemplates.Spinner())
            .Fill().Background(Color.Hex(0xEFE8D8)));
        Phone.Wait(2);
    }
}
