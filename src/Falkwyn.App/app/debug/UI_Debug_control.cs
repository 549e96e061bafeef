/*
 * Draws the testers' panel from state held elsewhere and keeps none of its own. Events for the
 * cloud service, permission, debug mode and console lead to Configure, which reads it all afresh.
 * The button handlers change that state, not the icons.
 */
namespace FKW.Common.UI;

/// <summary>The testers' panel, which switches debug mode and the console. It is hidden from everybody else.</summary>
public sealed class UI_Debug_control(Node _serverIcon, Node _debugActive, Node _consoleActive) : UI_CanvasGroup
{
    /// <summary>
    /// Only a permitted user with debug mode off turns it on; any other tap sets it to false.
    /// </summary>
    public void DebugBtn() => AppRoot.Session.IsDebugMode = AppRoot.Session is { User.DebugPermission: true, IsDebugMode: false };

    public void ConsoleBtn() => ConsoleController.Instance.ToggleConsole();

    protected override void OnEnable()
    {
        var (service, session) = (Backend.Service, AppRoot.Session);
        service.OnCloudServiceinitialised += OnCloudService;
        session.User.OnebugPermission += Configure;
        session.OnDebugMode += OnDebugMode;
        ConsoleController.OnConsoleToggled += Configure;
        WhenDisabled(() =>
        {
            service.OnCloudServiceinitialised -= OnCloudService;
            session.User.OnebugPermission -= Configure;
            session.OnDebugMode -= OnDebugMode;
            ConsoleController.OnConsoleToggled -= Configure;
        });
    }

    /// <summary>
    /// Catches a service that came up before this panel subscribed; otherwise false does nothing
    /// and the event configures it later.
    /// </summary>
    protected override void OnStart() => OnCloudService(Backend.Service.IsCloudService);

    private void OnCloudService(bool ok)
    {
        if (ok)
        {
            Configure();
        }
    }

    private void OnDebugMode(bool _) => Configure();

    private void Configure()
    {
        SetVisibility(AppRoot.Session.User.DebugPermission);
        _consoleActive.SetActive(ConsoleController.IsConsoleEnable);
        _debugActive.SetActive(AppRoot.Session.IsDebugMode);
        _serverIcon.SetActive(!Backend.Database.LiveServer);
    }
}
