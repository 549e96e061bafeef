namespace FKW.Common;

/// <summary>
/// The controller of the init scene. It starts the cloud services and waits for the remote settings, an acceptable version and the
/// first report of the sign-in state.
/// </summary>
public sealed class SC_Init : Component
{
    private const float ExitSeconds = 2;

    private bool _isServices;
    private bool _isAuth;

    public enum InitiStates
    {
        none,
        checking_version,
        checking_auth,
        rem_con_fail,
        sem_ver_fail,
        sem_ver_pass,
    }

    public static event Action? OnInitialisationComplete;

    public static event Action<InitiStates>? OnInitStateChange;

    public static InitiStates InitState => World.Use<Progress>().State;

    /// <summary>True for the rest of the run once the checks have passed.</summary>
    public static bool Initialised => World.Use<Progress>().Passed;

    /// <summary>Only the major numbers are compared, and a version that cannot be read locks nobody out.</summary>
    public static bool SemanticVersionCheck(string current, string minimum)
    {
        FKW_Logger.Log($"Current version {current} and required version {minimum}");
        var accepted = true;
        ErrorGuard.Run($"Version parsing failure: MinVer{minimum}, Error", () =>
            accepted = Version.Parse(current).Major >= Version.Parse(minimum).Major);
        return accepted;
    }

    public void RetryConfig()
    {
        Backend.Config.Initialise();
        ProcessState();
    }

    /// <summary>Offers to go on with the settings that the device holds.</summary>
    public void Continue() => AppUI.Instance.AddUI(new UI_WarnDecisionArgs(
        this, Loc.Text("Ref_0109_version_missmatch"), Loc.Text("Ref_0107_unknown_version_warning"),
        Loc.Text("Ref_0009_accept_risk"), Loc.Text("Ref_0003_reject"), AcceptRisk));

    public void UpdateButton() => Device.App.Quit();

    protected override void OnCreate()
    {
        var (service, config) = (Backend.Service, Backend.Config);
        service.OnCloudServiceinitialised += OnCloudService;
        service.OnAuthStateChanged += OnAuthStateChange;
        config.OnConfig += OnRemoteConfig;
        WhenDestroyed(() =>
        {
            service.OnCloudServiceinitialised -= OnCloudService;
            service.OnAuthStateChanged -= OnAuthStateChange;
            config.OnConfig -= OnRemoteConfig;
        });
    }

    protected override void OnStart()
    {
        Enter(InitiStates.checking_version);
        if (Backend.Service is { IsCloudService: true } service)
        {
            // Started before this scene was: what they reported then counts.
            _isServices = true;
            _isAuth |= service.IsAuthReported;
            ProcessState();
        }
        else
        {
            FKW_Logger.Log("Scene Init loading, onlining cloud services");
            Backend.Service.Initialise();
        }
    }

    private static void Enter(InitiStates state)
    {
        World.Use<Progress>().State = state;
        OnInitStateChange?.Invoke(state);
    }

    private void OnCloudService(bool ok)
    {
        if (ok)
        {
            _isServices = true;
            ProcessState();
            return;
        }

        AppUI.Instance.AddUI(new UI_NotificationWarnArgs(
            this,
            "Something has gone wrong!",
            "We were unable to connect to our web-services, please check your connection. "
            + "If the problem persists plaese restart the application"));
    }

    private void OnAuthStateChange()
    {
        FKW_Logger.Log("Auth changed");
        _isAuth = true;
        ProcessState();
    }

    private void OnRemoteConfig(bool ok, string? message)
    {
        ProcessState();
        if (!ok)
        {
            // Offline or with the server away, the retry panel says what to do, and the log has no fault to note.
            CloudTasks.LogFailure($"Remote config loading failure, reason given: {message}", Backend.Config.FailedOnlyForTheNetwork);
        }
    }

    private void AcceptRisk()
    {
        Backend.Service.AddAnalytics(
            AnalyticEvents.VERSION_FORCE, [new(AnalyticFields.APP_VER, Device.App.Version, VO_AnalyticRow.TypeEnum.tString)]);
        Backend.Config.OverrideCompleted();
        ProcessState();
    }

    private void ProcessState()
    {
        var config = Backend.Config;
        if (!config.IsConfigFetched)
        {
            Enter(config.IsConfigFetching ? InitiStates.checking_version : InitiStates.rem_con_fail);
            return;
        }

        FKW_Logger.Log("Semantic Config adaptor has completed fetch");
        if (!SemanticVersionCheck(Device.App.Version, config.app_minimum_version))
        {
            Enter(InitiStates.sem_ver_fail);
        }
        else if (_isServices && _isAuth)
        {
            FKW_Logger.Log("Conditions met for game list transition");
            World.Use<Progress>().Passed = true;
            After(ExitSeconds, () => OnInitialisationComplete?.Invoke());
            Enter(InitiStates.sem_ver_pass);
        }
        else
        {
            Enter(InitiStates.checking_auth);
        }
    }

    private sealed class Progress : WorldSystem
    {
        public InitiStates State { get; set; }

        public bool Passed { get; set; }
    }
}
