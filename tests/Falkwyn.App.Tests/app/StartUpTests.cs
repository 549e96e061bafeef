/*
 * Launches the whole app on the simulated phone and follows which scene it settles in, depending
 * on the sign-in state, the network and the files kept on the device. Tests change one of these,
 * often between a restart and the next scene, and then wait through UntilIn. That order matters: a
 * network cut after a sign-in tests a kept session, one cut before the launch tests a first start.
 */
using Falkwyn.Cloud;

namespace Falkwyn.App.Tests;

/// <summary>The whole app from its launch, with the account steps taken behind the screens.</summary>
public class StartUpTests : BackendTest
{
    private const string Well = "media/fair/well.png";

    [Fact]
    public void The_scene_follows_the_sign_in_state_also_after_a_restart()
    {
        Phone.StartApp();
        UntilIn(SceneIDs.auth);
        Phone.Wait(1);
        Phone.Shot("sign-in-scene");
        Run(() => Backend.Service.SignUpAsync(Email, Password));
        // The account is not verified yet, so three seconds later the scene must still be the
        // sign-in. It takes the mailed link and a sign-in to move on.
        Phone.Wait(3);
        Assert.Equal("auth", Scenes.Active.Name);

        FollowLink(Email);
        Run(() => Backend.Service.SignIn(Email, Password));
        UntilIn(SceneIDs.preGame);
        Phone.Shot("disclaimer");
        Assert.True(Phone.Sees("Play safely"));

        Phone.Restart();
        UntilIn(SceneIDs.preGame);
        // The disclaimer was shown moments ago and its date renewed, so the restart goes straight
        // to the list of games.
        Assert.Equal((true, false), (Phone.Sees("#games_list"), Phone.Sees("Play safely")));

        // Switched on so that the sign-out has something to clear.
        User.DebugPermission = true;
        Run(Backend.Service.SignOut);
        UntilIn(SceneIDs.auth);
        Assert.False(Phone.Sees("#games_list"));
        Assert.Equal((false, true), (User.DebugPermission, FKW_Logger.Instance.DebugComm));
    }

    [Fact]
    public void The_settings_are_fetched_behind_the_first_curtain_so_that_only_the_screens_own_waits_remain()
    {
        Phone.StartApp();
        var launch = Phone.Ask(() => Time.Seconds);

        // Waits for the scene's name alone; UntilIn would also wait for the curtain to go and
        // lengthen the measured time.
        Phone.Until(() => Scenes.Active.Name == nameof(SceneIDs.auth));

        // The first curtain's second, the version line's two and the second curtain's one, and a few frames.
        Assert.InRange(Phone.Ask(() => Time.Seconds) - launch, 4, 4.3);
    }

    [Fact]
    public void On_a_slow_network_the_app_starts_at_its_first_attempt()
    {
        Phone.Network(NetworkQuality.Slow);
        Phone.StartApp();
        var launch = Phone.Ask(() => Time.Seconds);

        // The 4 s of waits and the 3 s round trip make 7. The spare second takes in the curtain's
        // going, which UntilIn waits for, but has no room for a second attempt, which would bring
        // the total to 10.
        UntilIn(SceneIDs.auth);

        // The screens' own waits and one round trip of 3 s.
        Assert.InRange(Phone.Ask(() => Time.Seconds) - launch, 7, 8);
    }

    [Fact]
    public void A_start_without_a_network_is_no_error_even_though_the_server_cannot_be_told_of_it()
    {
        Phone.StartApp();
        UntilIn(SceneIDs.auth);
        Run(() => Backend.Service.SignUpAsync(Email, Password));
        Phone.Wait(3);
        FollowLink(Email);
        Run(() => Backend.Service.SignIn(Email, Password));
        UntilIn(SceneIDs.preGame);

        Phone.Restart();
        // Cut after the restart, so the app has to live on the sign-in and data kept from the
        // launch before.
        Phone.Network(NetworkQuality.Off);
        UntilIn(SceneIDs.preGame);

        // Long enough for every retry of the call.
        Phone.Wait(20);
        Assert.True(Phone.Sees("#games_list"));
    }

    [Fact]
    public void A_sign_out_while_offline_drops_the_sign_in_check_rather_than_send_it_signed_out()
    {
        SignUp();
        // SignUp connects the services without launching the app, so this is the app's first
        // launch, and it is offline. That is why two warnings have to be tapped away below.
        Phone.Restart();
        Phone.Network(NetworkQuality.Off);
        Phone.Until("Continue anyway", 20);
        Phone.Tap("Continue anyway");
        Phone.Tap("Continue at my own risk");
        UntilIn(SceneIDs.preGame);
        Phone.Key("Escape");

        Phone.TapMenu("Sign out");
        Phone.Network(NetworkQuality.On);
        UntilIn(SceneIDs.auth);
        // Gives a call still waiting from the offline time the chance to go out, and to fail, now
        // that the network is back and nobody is signed in.
        Phone.Wait(10);

        Assert.Empty(Phone.Errors);
    }

    [Fact]
    public void A_first_start_without_a_network_offers_a_retry_and_is_no_error()
    {
        Phone.Network(NetworkQuality.Off);
        Phone.StartApp();
        Phone.Until("We couldn't check that your app is up to date", 40);

        Phone.Network(NetworkQuality.On);
        Phone.Tap("Retry");
        UntilIn(SceneIDs.auth);
    }

    [Fact]
    public void A_cached_file_outlives_a_restart_and_garbage_in_the_apps_own_files()
    {
        SignUp();
        // The width of 3 is what identifies this picture at the end.
        Files.Write(Well, new Texture(3, 2).EncodePng());
        Run(() => Q_PreCacher.Instance.QueueItem(Well));
        Phone.Step(5);
        Phone.Restart();
        // The app is closed before its files are damaged, so it cannot write good ones over them.
        // With the server's copy deleted as well, the picture can come from nowhere but the
        // device.
        Phone.Close();
        Files.Delete(Well);
        File.WriteAllText(Path.Combine(Phone.Folder, "DataManifest.json"), "{ oops");
        File.WriteAllText(Path.Combine(Phone.Folder, "FKW.Common.Util.IMG_CahceIndex_0.json"), "{ oops");

        Phone.StartApp();
        UntilIn(SceneIDs.preGame);

        Assert.Equal(3, FKW_Tools.GetLocalTexture(Well)!.Width);
    }

    [Fact]
    public void A_failed_cloud_start_warns_and_goes_no_further()
    {
        // Starts the app with no Connect before it, so the cloud services have no client to work
        // with.
        Run(FKW.FalkwynApp.Start);

        Phone.Until("Something has gone wrong!");
        Phone.Tap("Dismiss");
        Phone.Wait(5);

        // Five seconds after the dismissal the update check is still on screen, so the start has
        // really stopped there.
        Assert.True(Phone.Sees("Checking for updates"));
    }

    private void UntilIn(SceneIDs scene)
    {
        // The name changes while the curtain still covers the screen, so both waits are needed, in
        // this order, before anything is read or tapped.
        Phone.Until(() => Scenes.Active.Name == scene.ToString());
        Phone.UntilGone("#curtain");
    }
}
