/*
 * Checks who gets the debug panel: a tester who taps the version text six times, or a tester on a
 * test server without any taps. Testers are entered through the back office, straight into the
 * server's database, after the account has signed up. The first two tests show the footer on a
 * bare page, while the last starts the whole app and opens its menu.
 */
using Falkwyn.Server;

namespace Falkwyn.App.Tests;

public class DebugAccessTests : BackendTest
{
    [Fact]
    public void Six_quick_taps_give_a_tester_the_panel_until_they_sign_out()
    {
        Run(() => Scenes.Add(FKW.AppScenes.Shell()));
        SignUp();
        Show(() => Kit.PageColumn(Spacer(), DebugTemplates.Footer()));
        TapVersion(6);
        Assert.False(Phone.Sees("#debug-panel"));

        Finish(() => new BackOffice(Server.Database, Files).AddTesterAsync(Email));
        // Each tap is followed by 1.5 seconds, so the extra second makes a gap of 2.5, which
        // starts the count anew. Five and five therefore give nothing, and the next tap is the
        // sixth of the second run.
        TapVersion(5);
        Phone.Wait(1);
        TapVersion(5);
        Assert.False(Phone.Sees("#debug-panel"));
        TapVersion(1);

        Phone.Tap("#debug-mode");
        Phone.Tap("#console");
        Assert.True(AppRoot.Session.IsDebugMode && ConsoleController.IsConsoleEnable);
        Phone.Tap("Hide");
        Phone.Shot("debug-panel");
        Phone.Tap("#console");
        Assert.False(ConsoleController.IsConsoleEnable);

        Run(Backend.Service.SignOut);
        Phone.UntilGone("#debug-panel");
        Assert.False(AppRoot.Session.IsDebugMode);
    }

    [Fact]
    public void Six_taps_without_a_network_give_nothing_and_are_no_error()
    {
        Run(() => Scenes.Add(FKW.AppScenes.Shell()));
        SignUp();
        Finish(() => new BackOffice(Server.Database, Files).AddTesterAsync(Email));
        Show(() => Kit.PageColumn(Spacer(), DebugTemplates.Footer()));
        // The configuration is fetched before the network goes, so that the taps alone meet the
        // dead connection.
        Phone.Until(() => Backend.Config.IsConfigFetched);
        Phone.Network(Falkwyn.Cloud.NetworkQuality.Off);

        TapVersion(6);
        // An error logged late would fail the test, so it gets time to turn up.
        Phone.Wait(5);

        Assert.False(Phone.Sees("#debug-panel"));
    }

    [Theory]
    [InlineData("", false)]
    [InlineData(Deployment.DevelopmentProject, true)]
    public void A_test_server_is_marked_and_lets_a_tester_in_unasked(string marker, bool isTest)
    {
        // The marker travels as the user name in the server's address, and is the only thing that
        // differs between the two cases.
        Connect(new UriBuilder(ServerAddress) { UserName = marker }.Uri);
        Phone.StartApp();
        Phone.Until(() => Scenes.Active.Name == nameof(SceneIDs.auth));
        SignUp();
        Finish(() => new BackOffice(Server.Database, Files).AddTesterAsync(Email));
        Phone.Until("Play safely");
        Phone.Key("Escape");

        Phone.Tap("#menu");
        Phone.Wait(2);

        Phone.Shot($"test-server-{isTest}");
        Assert.Equal((isTest, isTest), (Phone.Sees(Loc.Text("Ref_9000_debug_test_server")), Phone.Sees("#debug-panel")));
    }

    private void TapVersion(int times)
    {
        for (var tap = 0; tap < times; tap++)
        {
            Phone.Tap("V-5.");
            Phone.Wait(1.5f);
        }
    }
}
