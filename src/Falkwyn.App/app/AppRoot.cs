namespace FKW.Common;

/// <summary>
/// The one object that lives for the whole run. It owns the session and the services that the rest reach through it, and decides
/// whether the player belongs in the sign-in scene or the pre-game scene.
/// </summary>
public sealed class AppRoot : SimpleSingleton<AppRoot>
{
    private const string VersionPreference = "fkw_app_version";
    private const int Retries = 3;

    private ICloudServiceAdapter? _cloudService;
    private NetworkVerifier? _netVerify;

    /// <summary>The back key.</summary>
    public static event Action? OnBackAction;

    public static SessionState Session => Instance.SessionState;

    public SessionState SessionState { get; } = new();

    public ICloudServiceAdapter CloudService => _cloudService ??= Node.Add(new CloudServiceAdapter());

    public NetworkVerifier NetworkVerifyer => _netVerify ??= Node.Add(new NetworkVerifier());

    public ThemeController AppThemeCon => field ??= AppTheme.Create();

    public AddressableSceneLoader SceneLoader { get; } = new();

    /// <summary>Sets the scene flow going. Without it the root only hands out its services, as in the mini-game simulator.</summary>
    public void Initialise()
    {
        FKW_Logger.Log("Initialising AppRoot");
        FKW_ConnectionWatcher.Instance.ForceCheck();
        FKW_WriteWatcher.Instance.Initialise();

        SC_Init.OnInitialisationComplete += OnStateVerificationRequired;
        SC_Auth.OnAuthenticated += OnStateVerificationRequired;
        CloudService.OnAuthStateChanged += OnAuthStateChanged;
        TextUtilities.Instance.OnLanguagesLoaded += OnLanguagesLoaded;
        SessionState.User.OnebugPermission += OnDebugAccessChanged;

        SceneLoader.ClearLock();
        TextUtilities.Instance.Initialise();
    }

    public void ChangeScene(SceneIDs id)
    {
        FKW_Logger.Log($"Change scene {id}");
        SceneLoader.LoadScene(id);
    }

    /// <summary>Asks the server whether the user is a tester. A failed call withdraws the access.</summary>
    public void ValidateDebugAccess()
    {
        FKW_Logger.Log("Starting debug access test");
        CloudService.QueueCloudTask<bool>("ClientHasAppTesterAccess", null, Retries, (ok, message, granted, code) =>
        {
            if (ok)
            {
                FKW_Logger.Log($"Debug access test function success, returned debug access permission: {granted}");
            }
            else
            {
                CloudTasks.LogFailure($"Error checking debug privilige: {message}", CloudTasks.IsOrdinary(code));
            }

            SessionState.User.DebugPermission = ok && granted;
        });
    }

    public void ValidateBuildCache()
    {
        if (Device.Preferences.GetString(VersionPreference) == Device.App.Version)
        {
            Log.Info("App version unchanged, no cache clearing required");
            return;
        }

        Log.Warning("App version miss-match, cache clearing required");
        Resources.UnloadUnused();
        Device.Preferences.SetString(VersionPreference, Device.App.Version);
    }

    protected override void OnUpdate()
    {
        if (Input.BackPressed)
        {
            OnBackAction?.Invoke();
        }
    }

    protected override void OnDestroy()
    {
        SC_Init.OnInitialisationComplete -= OnStateVerificationRequired;
        SC_Auth.OnAuthenticated -= OnStateVerificationRequired;
        _cloudService?.OnAuthStateChanged -= OnAuthStateChanged;
        TextUtilities.Existing?.OnLanguagesLoaded -= OnLanguagesLoaded;
    }

    private void OnLanguagesLoaded(bool ok)
    {
        if (!ok)
        {
            FKW_Logger.Log("Error: Language loading failed");
            return;
        }

        Log.Info("Language cache loaded");
        ChangeScene(SceneIDs.init);

        // Behind the curtain, so that the settings' fetch and its wait are under way before the init scene is.
        CloudService.Initialise();
    }

    // Until the checks have passed, the init scene counts the reports itself.
    private void OnAuthStateChanged()
    {
        if (SC_Init.Initialised)
        {
            OnStateVerificationRequired();
        }
    }

    private void OnStateVerificationRequired()
    {
        FKW_Logger.Log("App root checking for state change conditions");
        if (SessionState.User is not { _authState: true, _varifiedState: true })
        {
            ChangeScene(SceneIDs.auth);
            return;
        }

        ChangeScene(SceneIDs.preGame);
        var payload = FKW_Tools.ToJson(new { version = Device.App.Version });
        CloudService.QueueCloudTask<string>("AuthValid", payload, Retries, (ok, message, _, code) =>
        {
            if (!ok)
            {
                CloudTasks.LogFailure($"Error running AuthValid function: {message}", CloudTasks.IsOrdinary(code));
            }
        });
    }

    private void OnDebugAccessChanged()
    {
        if (SessionState.User.DebugPermission)
        {
            var logger = FKW_Logger.Instance;
            logger.DebugComm = logger.DebugWarn = logger.DebugErr = true;
        }
    }
}
