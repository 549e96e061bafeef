namespace FKW.Quest;

/// <summary>The controller of the quest game: it starts the scene's managers, and shows the page that fits the team's state.</summary>
public sealed partial class GC_Quest : GC_BaseController
{
    private const float TickSeconds = 1;

    /// <summary>The team game that the scene was built for. It runs on behind the curtain after the player has left it.</summary>
    public TeamPaths? Paths { get; } = AppRoot.Session.Team;

    public Q_EventBus EventBus { get; } = new();

    public Q_POI_Manager PoiDataManager { get; } = new(TickSeconds);

    public Q_QuestManager QuestManager { get; } = new(TickSeconds);

    /// <summary>What each frame may spend building the POIs and quests, together.</summary>
    public BuildingPace BuildingPace { get; } = new();

    public Q_ActionsManager ActionManager { get; } = new();

    public Q_PenaltyManager PenaltyManager { get; } = new();

    public Q_InventoryManager InventoryManager { get; init; } = new();

    public Q_SharedDataManager SharedDataManager { get; init; } = new();

    public Q_PrefabManager PrefabManager { get; init; } = new();

    public Q_PlayerColliderController PlayerController { get => field ?? throw NoMap(); init; }

    public Q_PauseColliderController PauseController { get => field ?? throw NoMap(); init; }

    public Q_AR_Args AR_Args { get; init; } = new();

    public Q_StyleOverridesManager? StyleOverrides { private get; init; }

    public override FKW_GameState GameState
    {
        get;
        set
        {
            field = value;
            EventBus.InvokeGameSessionStateChange(value);
        }
    }

    /// <summary>Hides every POI while a runaway is on the map.</summary>
    public bool POI_VisOverride
    {
        get;
        set
        {
            field = value;
            EventBus.InvokeOnPoiVisOverride();
        }
    }

    public override void Initialise()
    {
        if (MG_Simulator.Instance is not null)
        {
            FKW_Logger.LogWarning("SIMULATION CODE [Game controller bypass]]");
            return;
        }

        EventBus.OnGameBuilt.Subscribe(ConfigureState);

        // The start time arrives just before the end of the start zone's pause, and must not pass for a paused game meanwhile.
        EventBus.OnBeganTime.Subscribe(() => AtEndOfFrame(ConfigureState));
        EventBus.OnPauseObject.Subscribe(ConfigureState);
        EventBus.OnPoiFocusChange.Subscribe(ConfigureState);

        GameUI.AddUI(new Q_PlayerIconArgs(PlayerController));
        GameUI.AddUI(new Q_PauseIconArgs(PauseController));
        GameUI.AddUI(new Q_ZeroZeroMarkerArgs(this));
        GameUI.AddUI(new Q_LoadingArgs(this));

        PlayerController.Initialise();
        PauseController.Initialise();
        MapAdapter.Inititialse();
        PoiDataManager.Initialise();
        EventBus.Initialise(isSimulator: false);
        InventoryManager.Initialise();
        SharedDataManager.Initialise();
        PenaltyManager.Initialise();
        QuestManager.Initialise();

        ConfigSO._theme.ClearOverrides();
        StyleOverrides?.Initialise();

        DAT_Intro.Follow(this, OnIntroData);
        DAT_Outro.Follow(this, OnOutroData);
        FKW_Logger.Log($"Game ID {AppRoot.Session.GameId}");
        ConfigureState();
    }

    /// <summary>The template of a content group's mini-game: the season's, else the standard one, else "tap-it".</summary>
    public Template? GetMG(Q_VO_MG? mgData) => FKW_MinigameCatalog.Resolve(ConfigSO.ThemeCatelogue, ConfigSO.QuestCatelogue, mgData);

    protected override void OnAttached() => Node.With(
        EventBus, PoiDataManager, QuestManager, ActionManager, PenaltyManager, InventoryManager, SharedDataManager, PrefabManager);

    private static void OnIntroData() => QuestMedia.PreCache(
        Loc.PickNonEmpty(DAT_Intro.Data?.intro_audio), DAT_Intro.Data?.intro_img, Loc.PickNonEmpty(DAT_Intro.Data?.intro_video));

    private static void OnOutroData() => QuestMedia.PreCache(
        Loc.PickNonEmpty(DAT_Outro.Data?.outro_audio), DAT_Outro.Data?.outro_img, Loc.PickNonEmpty(DAT_Outro.Data?.outro_video));

    private void ConfigureState() => this.Guarded(() =>
    {
        FKW_Logger.Log("Configure States, Quest main controller");
        var fetched = DAT_BeganDT.Instance._hasFetched && DAT_PauseState.Instance._hasFetched && Game.Focus._hasFetched;
        if (!fetched || !PoiDataManager.POIs_loaded || !QuestManager.QuestsLoaded)
        {
            return;
        }

        if (string.IsNullOrEmpty(DAT_BeganDT.Data))
        {
            Enter(FKW_GameState.un_started, new Q_PreGameArgs(this));
        }
        else if (DAT_PauseState.Data is { active: true })
        {
            Enter(FKW_GameState.paused, new Q_PausedArgs(this));
        }
        else
        {
            Enter(FKW_GameState.playing, new Q_PlayArgs(this));
        }
    });

    private void Enter(FKW_GameState state, UI_BaseArgs page)
    {
        if (GameState != state)
        {
            GameUI.AddUI(page);
            GameState = state;
        }
    }
}
