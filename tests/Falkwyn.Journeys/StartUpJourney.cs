namespace Falkwyn.Journeys;

public sealed class StartUpJourney : Journey
{
    private const string RetryPanel = "We couldn't check that your app is up to date";

    public StartUpJourney() => ServerOptions = ServerOptions with { Demo = false };

    [Fact]
    public void With_the_server_down_the_app_offers_a_retry_which_works_once_it_is_back()
    {
        var ann = StartWithoutServer();
        ann.Shot("init-retry");

        StartServer();
        ann.Tap("Retry");
        ann.Until("Checking for updates");
        ann.Wait(0.4f);
        Assert.False(ann.Sees(RetryPanel));
        ann.Shot("init-checking");

        ann.Until("Ready to play");
        ann.Until("#sign-in-scene");
    }

    [Fact]
    public void With_the_server_down_a_player_may_go_on_at_their_own_risk()
    {
        var ann = StartWithoutServer();

        ann.Tap("Continue anyway");
        ann.Tap("Go back");
        ann.Wait(4);
        ann.Tap("Continue anyway");
        ann.Wait(0.4f);
        ann.Shot("init-risk");
        ann.Tap("Continue at my own risk");

        ann.Until("#sign-in-scene");
    }

    [Fact]
    public void A_server_that_takes_the_connection_and_never_answers_leads_to_the_retry_panel_in_six_short_attempts()
    {
        var address = ServerAddress;
        StopServer();
        using var silent = new SilentServer(address);
        var ann = NewPhone("ann");

        // Each attempt is cut off in real time, while the stepped clock waits for it, so the clock counts only the gaps between them.
        ann.Until(RetryPanel, 20);
        ann.Until(() => silent.LeftByPhone >= 6);
        Assert.Equal(0, silent.LeftByServer);
    }

    [Fact]
    public void An_app_that_is_too_old_can_only_be_closed()
    {
        Dictionary<string, string?> settings = new() { ["Settings:app_minimum_version"] = "99.1.0" };
        ServerOptions = ServerOptions with { Configuration = settings };
        var ann = NewPhone("ann");

        ann.Until("install version 99.1.0 or later");
        ann.Wait(4);
        ann.Shot("init-too-old");
        Assert.False(ann.Sees("Retry"));
        ann.Tap("Close the app");

        Assert.True(ann.Running!.HasQuit);
    }

    private TestPhone StartWithoutServer()
    {
        StopServer();
        var ann = NewPhone("ann");
        ann.Until(RetryPanel, 20);
        ann.Wait(0.4f);
        return ann;
    }
}
