using System.Runtime.CompilerServices;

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
        PhonesKeepRealTimeLimits = true;
        var ann = NewPhone("ann");

        // Each attempt is cut off in real time, while the stepped clock waits for it, so the clock counts only the gaps between them.
        // A server that never answers cannot be mistaken for a busy machine, so the attempts keep a real phone's limits.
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

    [Fact]
    public void A_phone_started_again_and_again_keeps_one_copy_of_the_app()
    {
        var ann = NewPhone("ann");
        List<WeakReference> copies = [];
        for (var run = 0; run < 4; run++)
        {
            ann.Until("#sign-in-scene", 20);
            copies.Add(CopyOfTheApp(ann));
            ann.Restart();
        }

        // A copy that nothing holds goes within a few collections, as its context unloads in stages.
        copies.Add(CopyOfTheApp(ann));
        for (var round = 0; round < 10 && copies.Count(copy => copy.IsAlive) > 1; round++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        Assert.Equal(1, copies.Count(copy => copy.IsAlive));
    }

    // Apart, so that no reference to the copy outlives this call in the test's own frame.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference CopyOfTheApp(TestPhone phone) => new(phone.Running!.GetType().Assembly);

    private TestPhone StartWithoutServer()
    {
        StopServer();
        var ann = NewPhone("ann");
        ann.Until(RetryPanel, 20);
        ann.Wait(0.4f);
        return ann;
    }
}
