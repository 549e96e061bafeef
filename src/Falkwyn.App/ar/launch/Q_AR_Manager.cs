/*
 * Takes a launch request through the device check to the additive loading of the AR scene, and
 * unloads that scene again. ArLaunchRoutine starts LaunchProcess, which loads the scene at once if
 * the session is Ready, and otherwise runs the check and shows its outcome. Loading and unloading
 * both go through ChangeScene, whose flag holds back further requests until the change is over.
 */
namespace FKW.Quest;

/// <summary>Opens the AR scene over the game once the phone is known to be ready. A press that had to check opens nothing.</summary>
public sealed class Q_AR_Manager : VolatileSingleton<Q_AR_Manager>
{
    public const string SceneName = "FKW_AR";

    private Routine? _launchCo;
    /// <summary>
    /// Covers the time in which the scene is on its way in or out and Scenes.Loaded alone cannot
    /// settle the matter.
    /// </summary>
    private bool _sceneChanging;

    private static ArSessionState State => ArSystem.Current.State;

    public void ArLaunchRoutine()
    {
        if (_launchCo is not { IsRunning: true } && !_sceneChanging && Scenes.Loaded(SceneName) is null)
        {
            _launchCo = StartRoutine(LaunchProcess());
        }
    }

    /// <summary>
    /// Makes no checks itself; the guards against a second scene are in ArLaunchRoutine.
    /// </summary>
    public void LoadArScene() => ChangeScene(Scenes.LoadAsync(SceneName, SceneMode.Additive), "AR Scene loaded").Forget();

    public void UnloadArScene()
    {
        if (!_sceneChanging && Scenes.Loaded(SceneName) is { } scene)
        {
            FKW_Tools.AddGameAnalytics(AnalyticEvents.AR_CLOSE);
            ChangeScene(Scenes.UnloadAsync(scene), "AR Scene unloaded").Forget();
        }
    }

    private static void SendAnalytics(bool success) =>
        Backend.Service.AddAnalytics(AnalyticEvents.AR, [new(AnalyticFields.AR_S, success ? 1 : 0, VO_AnalyticRow.TypeEnum.tInt)]);

    private async Task ChangeScene(Task change, string done)
    {
        // Set before the first await, so a second press in the same frame already finds it. The
        // finally block clears it after a failure too, or no later launch or unload would get
        // through.
        _sceneChanging = true;
        try
        {
            await change;
            FKW_Logger.Log(done);
        }
        finally
        {
            _sceneChanging = false;
        }
    }

    private IEnumerator<Wait> LaunchProcess()
    {
        if (State == ArSessionState.Ready)
        {
            LoadArScene();
            yield break;
        }

        ShowChecking();
        // Keeps the checking notice up for at least two seconds, however quick the check is.
        yield return Wait.Seconds(2);
        var check = ArSystem.Current.CheckAvailabilityAsync();
        yield return Wait.Until(() => check.IsCompleted);
        // Takes the checking notice away before the outcome is shown, since both belong to this
        // owner.
        Game.UI.ClearOwnersUIs(this);
        // State is read afresh here, after the check; only a clear yes or no is sent to analytics.
        switch (State)
        {
            case ArSessionState.Unsupported:
                ShowFailure();
                SendAnalytics(false);
                break;
            case ArSessionState.NeedsInstall:
                ShowInstall();
                break;
            case ArSessionState.Ready:
                ShowReady();
                SendAnalytics(true);
                break;
            default:
                ShowOther();
                break;
        }
    }

    private void ShowChecking() => Notify("Compatibilty Check", "Checking your device's compatibility.\nPlease wait..");

    private void ShowReady() => Notify("Success", "Your device is compatible!\nPress Dismiss to return to the map.");

    private void ShowOther() => Notify("Processing", "AR is working in the background, if this takes a long time please try again");

    private void ShowFailure() =>
        Game.UI.AddUI(new UI_NotificationWarnArgs(this, "AR Unsupported", "Oh no! your devices is not compatible with this feature"));

    private void ShowInstall()
    {
        FKW_Logger.Log("Showing additional install request");
        // The installation starts only when the player agrees, and its end is not awaited here:
        // opening AR takes another press.
        Game.UI.AddUI(new UI_DecisionDialogueArgs(
            this,
            "AR Tools Missing!",
            "This feature may require additional tools for your operating system. Visit your provider's download page?",
            "Get AR Tools",
            "Cancel",
            () => ArSystem.Current.InstallAsync().Forget()));
    }

    private void Notify(string title, string body) => Game.UI.AddUI(new UI_NotificationArgs(this, title, body));
}
