namespace FKW.Common;

/// <summary>The controller of the sign-in scene: it announces a user who is signed in and verified.</summary>
public sealed class SC_Auth : Component
{
    public static event Action? OnAuthenticated;

    protected override void OnEnable()
    {
        var service = Backend.Service;
        service.OnAuthStateChanged += ProcessState;
        WhenDisabled(() => service.OnAuthStateChanged -= ProcessState);
    }

    protected override void OnStart() => ProcessState();

    private void ProcessState()
    {
        if (AppRoot.Session.User is { _authState: true, _varifiedState: true })
        {
            OnAuthenticated?.Invoke();
        }
    }
}
