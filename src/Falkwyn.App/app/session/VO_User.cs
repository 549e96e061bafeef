namespace FKW.Common;

/// <summary>The signed-in account. The texts are empty while nobody is signed in.</summary>
public class VO_User
{
    public string _username = "";
    public string _uid = "";
    public string _email = "";
    public bool _authState;
    public bool _varifiedState;

    private bool _debugAccess;

    /// <summary>Raised every time <see cref="DebugPermission"/> is set, changed or not.</summary>
    public event Action? OnebugPermission;

    /// <summary>The server has granted tester access. Losing it turns debug mode off.</summary>
    public bool DebugPermission
    {
        get => _debugAccess;
        set
        {
            _debugAccess = value;
            if (!value)
            {
                AppRoot.Session.IsDebugMode = false;
            }

            OnebugPermission?.Invoke();
        }
    }
}
