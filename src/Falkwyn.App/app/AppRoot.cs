namespace FKW.Common;

/// <summary>The one object that lives for the whole run. It owns the session and the services that the rest reach through it.</summary>
public sealed class AppRoot : SimpleSingleton<AppRoot>
{
    private ICloudServiceAdapter? _cloudService;
    private NetworkVerifier? _netVerify;

    /// <summary>The back key.</summary>
    public static event Action? OnBackAction;

    public static SessionState Session => Instance.SessionState;

    public SessionState SessionState { get; } = new();

    public ICloudServiceAdapter CloudService => _cloudService ??= Node.Add(new CloudServiceAdapter());

    public NetworkVerifier NetworkVerifyer => _netVerify ??= Node.Add(new NetworkVerifier());

    public ThemeController AppThemeCon => field ??= AppTheme.Create();

    protected override void OnUpdate()
    {
        if (Input.BackPressed)
        {
            OnBackAction?.Invoke();
        }
    }
}
