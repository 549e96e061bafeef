namespace FKW.Common.UI;

/// <summary>The two panels of the sign-in scene.</summary>
public enum AuthUiStates
{
    sign_up,
    sign_in,
}

/// <summary>
/// Decides which panel is in front: sign-in for a player who has an account on this phone, also one whom the server signed out,
/// else sign-up.
/// </summary>
public sealed class UI_Auth_controller : Component
{
    /// <summary>Raised whenever the state is set, changed or not.</summary>
    public static event Action? OnAuthModeToggled;

    public AuthUiStates AuthUiState { get; private set; }

    public Animator Animator => Node.Require<Animator>();

    public void OnToggleMode() => SetStates(signIn: AuthUiState == AuthUiStates.sign_up);

    public void OnAuthStateChanged() => SetStates(signIn: AppRoot.Session.User._authState || Backend.Service.EndedSessionEmail is not null);

    protected override void OnCreate() => Node.FindAll<IAuthModeToggle>().ForEach(panel => panel.OnToggle += OnToggleMode);

    protected override void OnEnable()
    {
        var service = Backend.Service;
        service.OnAuthStateChanged += OnAuthStateChanged;
        WhenDisabled(() => service.OnAuthStateChanged -= OnAuthStateChanged);
    }

    protected override void OnStart() => OnAuthStateChanged();

    private void SetStates(bool signIn)
    {
        AuthUiState = signIn ? AuthUiStates.sign_in : AuthUiStates.sign_up;
        Animator.SetBool("login", signIn);
        OnAuthModeToggled?.Invoke();
    }
}
