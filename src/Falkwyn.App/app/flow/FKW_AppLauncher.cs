namespace FKW.Common;

/// <summary>The boot scene's one task: to set <see cref="AppRoot"/> going.</summary>
public sealed class FKW_AppLauncher : Component
{
    protected override void OnStart()
    {
        FKW_Logger.Log("App Starting");
        AppRoot.Instance.Initialise();
    }
}
