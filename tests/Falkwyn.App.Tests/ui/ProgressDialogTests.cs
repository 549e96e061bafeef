/*
 * Checks two dialogs that report on work in progress: one shows a step as loading, failed or done,
 * the other waits for the network to be verified. `Step` and `Check` build their descriptors, and
 * the callbacks of `Check` write their names to `_calls`, so a test can compare exactly which of
 * them ran. The network tests also read and set the shared verifier's status.
 */
namespace Falkwyn.App.Tests;

public sealed class ProgressDialogTests : AppTest
{
    private readonly List<string> _calls = [];

    private static NetworkVerifier Verifier => AppRoot.Instance.NetworkVerifyer;

    [Fact]
    public void Each_state_of_a_step_replaces_the_last_and_a_success_closes_by_itself()
    {
        Open(Step(FunctionState.Loading));
        Phone.Shot("widgets-function-loading");
        // The whole list of texts is compared, so anything left over from an earlier state would
        // fail.
        Assert.Equal(["Pause the game", "Pausing…", "Cancel"], Phone.Texts);

        Open(Step(FunctionState.Failure));
        Phone.Shot("widgets-function-failure");
        Assert.Equal(["Pause the game", "That didn't work.", "Retry", "Cancel"], Phone.Texts);

        Phone.Tap("Retry");
        Phone.Wait(2.5f);
        Phone.Shot("widgets-function-success");
        Assert.Equal(["Pause the game", "The game is paused.", "OK"], Phone.Texts);
        Phone.UntilGone("OK", 1);
    }

    [Fact]
    public void A_verified_network_runs_the_success_action_once()
    {
        Connect();
        Open(Check());

        Phone.Until("Connected");
        // The status is set again while the success is showing; a second run of the action would
        // add a second entry.
        Verifier.Status = NetworkStatus.Verified;
        Phone.UntilGone("Connected", 4);

        Assert.Equal(["success"], _calls);
        Assert.Equal(NetworkStatus.Verified, Verifier.Status);
    }

    [Fact]
    public void A_check_without_an_answer_fails_after_two_seconds_and_its_retry_opens_another()
    {
        OpenUnanswered();
        Phone.Wait(1.5f);
        Assert.True(Phone.Sees("Checking"));

        // With the 1.5 seconds already waited, the failure has to come between 1.5 and 2.2
        // seconds.
        Phone.Until("No network", 0.7f);
        Assert.Equal(NetworkStatus.Offline, Verifier.Status);

        Phone.Tap("Retry");
        Phone.Wait(0.5f);
        Assert.Single(Scenes.FindAll<UI_NetworkCheck>());
        Assert.True(Phone.Sees("Checking"));
    }

    [Fact]
    public void An_answer_just_after_cancel_does_not_run_the_success_action()
    {
        OpenUnanswered();

        Phone.Tap("Cancel");
        Verifier.Status = NetworkStatus.Verified;
        // Outlasts the two-second limit of the check, so a late success or failure would have had
        // its chance.
        Phone.Wait(3);

        Assert.Equal(["cancel"], _calls);
    }

    private void OpenUnanswered()
    {
        Connect();
        // Verification must be over before the network slows, so that the check opened next is
        // what goes unanswered.
        Phone.Until(() => Verifier.Status == NetworkStatus.Verified);
        Phone.Network(Falkwyn.Cloud.NetworkQuality.Slow);
        Open(Check());
    }

    private UI_FunctionUIArgs Step(FunctionState state) => new(
        this, "Pause the game", "Pausing…", "The game is paused.", "That didn't work.",
        () => AppUI.Instance.AddUI(Step(FunctionState.Success)), state);

    private UI_NetworkCheckArgs Check() => new(
        this, "Unlock", "Checking", "Connected", "No network",
        () => _calls.Add("cancel"), () => AppUI.Instance.AddUI(Check()), () => _calls.Add("success"), () => _calls.Add("ok"));
}
