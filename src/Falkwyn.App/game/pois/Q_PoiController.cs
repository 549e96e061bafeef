namespace FKW.Quest.DAT;

/// <summary>Joins a POI's content to the team's state of it, and turns each new state into events on the bus.</summary>
public abstract partial class Q_PoiController : FKW_PoiController, iGoalStatus
{
    private bool _lastActive;
    private bool _lastVisible;
    private bool _previuseFound;
    private bool _previouseComplete;

    protected Q_PoiController(string key, Q_VO_MapPoi poiData, Q_VO_PoiState poiState) : base(key)
    {
        Data = poiData;
        PoiState = poiState;
        _previuseFound = poiState.found;
        _previouseComplete = Status == QuestStates.COMPLETE;
        if (key.Length == 0)
        {
            return;
        }

        ParsePuzzleData();
        PreCacheAssets();
        ParseMeta();
        if (Game.Exists)
        {
            Game.Bus.InvokePoiDataChanged(this);
        }
    }

    /// <summary>Raised once, when the POI has been built.</summary>
    public event Action? OnInitisalised;

    /// <summary>Replaced whole on every change, as is <see cref="PoiState"/>.</summary>
    public Q_VO_MapPoi Data { get; protected set; }

    public Q_VO_PoiState PoiState { get; protected set; }

    public bool IsInitialised { get; protected set; }

    /// <summary>Null for a type that the app does not know.</summary>
    public PoiTypes? Type => Enum.TryParse<PoiTypes>(Data.type, out var type) && type.ToString() == Data.type ? type : null;

    public QuestStates Status => (QuestStates)PoiState.status;

    public string CurrentCgID => PoiState.currentCgID ?? "";

    /// <summary>The content of the group that the team is on.</summary>
    public Q_VO_ContentGroup? CurrentGroup => IsInitialised ? Data.contentGroups?.GetValueOrDefault(CurrentCgID) : null;

    public Q_VO_ContentGroupsState? CurrentGroupState => PoiState.contentGroups?.GetValueOrDefault(CurrentCgID);

    /// <summary>The position of the current group in the content, or -1.</summary>
    public int CurrentGroupIndex => Data.contentGroups?.Keys.ToList().IndexOf(CurrentCgID) ?? -1;

    public override bool Found => PoiState.found;

    public override bool IsActive => IsActiveCheck();

    public override bool IsVisible => VisibleCheck();

    public override VO_LongLat GPS_Location => GetLocation();

    public override float GeoRadius => GetGeoRadius();

    /// <summary>The database path of the team's state of this POI.</summary>
    public string StatePath => Game.Paths.PoiState(Key);

    private VO_Location? Location => PoiState.loc ?? Data.loc;

    public abstract void BuildPoi();

    public abstract void Tick();

    /// <summary>Writes that the team has found the POI. The caller has checked that it may.</summary>
    public abstract void FindPoi(int timePenalty, Action<bool, string>? callback);

    public VO_LongLat GetLocation() => Location?.override_ll ?? new VO_LongLat(0, 0);

    public float GetGeoRadius() => Location?.geo_rad_m ?? 0;

    public bool IsActiveCheck() => IsInitialised && (PoiState.active ?? Data.active);

    /// <summary>Whether it is visible, leaving aside that a runaway hides every POI.</summary>
    public bool VisState() => IsInitialised && (PoiState.visible ?? Data.visible);

    public virtual bool VisibleCheck() => Game.Exists && !Game.Con.POI_VisOverride && VisState();

    public virtual int GoalStatus(string goalKey) =>
        IsInitialised ? PoiState.contentGroups?.GetValueOrDefault(goalKey)?.exitGoals?.status ?? 0 : 0;

    public void InvokeItitialisedEvent() => OnInitisalised?.Invoke();

    public void UpdateData(Q_VO_MapPoi poiData) => ErrorGuard.Run($"{GetType().Name} threw error in UpdateData", () =>
    {
        Data = poiData;
        ParsePuzzleData();
        ParseMeta();
        Tick();
    });

    public virtual void UpdateState(Q_VO_PoiState poiState) => ErrorGuard.Run($"{GetType().Name} threw error in OnPoiStateChild", () =>
    {
        PoiState = poiState;
        Tick();
        if (Game.Exists)
        {
            Game.Bus.InvokePoiDataChanged(this);
            AnnounceChanges();
        }
    });

    public void OnShared(string poiID)
    {
        if (poiID == Key)
        {
            this.Guarded(Tick, "OnSharedPoi");
        }
    }

    public virtual void WriteStatus(Node owner, Action<bool, string?> callback, int newState) =>
        Game.Actions.EnqueActions(new FKW_ActionGroup(owner, null, "", callback) { _writes = { [$"{StatePath}/status"] = newState } });

    /// <summary>A group that moves the POI to a step of its current content group, together with a part's actions.</summary>
    public FKW_ActionGroup StepWrite(Node owner, QPoiSteps step, Q_VO_CG_Content? part, string reason, Action<bool, string?> callback)
    {
        var group = new FKW_ActionGroup(owner, part?.actions, reason, callback);
        group._writes[$"{StatePath}/step"] = (int)step;
        group._writes[$"{StatePath}/currentCgID"] = CurrentCgID;
        if (step switch { QPoiSteps.DIALOG1 => "d1", QPoiSteps.MINIGAME => "mg", QPoiSteps.DIALOG2 => "d2", _ => null } is { } done)
        {
            group._writes[$"{Game.Paths.ContentGroup(Key, CurrentCgID)}/{done}/status"] = (int)GoalStates.COMPLETE;
        }

        return group;
    }

    /// <summary>The update with which every find begins.</summary>
    protected Dictionary<string, object?> FoundWrites()
    {
        Dictionary<string, object?> writes = new()
        {
            [$"{StatePath}/found"] = true,
            [$"{StatePath}/status"] = (int)QuestStates.FOUND,
            [$"{StatePath}/step"] = (int)QPoiSteps.CG_START,
            [$"{StatePath}/currentCgID"] = CurrentCgID,
        };
        if (!IsVisible)
        {
            writes[$"{StatePath}/visible"] = true;
        }

        return writes;
    }

    protected static void SendFound(Dictionary<string, object?> writes, Action<bool, string>? callback)
    {
        try
        {
            Backend.Database.UpdateMultipleFields(writes, (ok, message, _) =>
            {
                Writes.Logged("Error writing poi found: ")(ok, message);
                callback?.Invoke(ok, message);
            });
        }
        catch (Exception error)
        {
            FKW_Logger.LogError("Exception writing poi found", error);
            callback?.Invoke(false, Loc.Text("Ref_0081_MT_unknown_database_error"));
        }
    }

    // Found and completed wait until the POI is active, and are told once.
    private void AnnounceChanges()
    {
        if (IsActive && Found && !_previuseFound)
        {
            _previuseFound = true;
            Game.Bus.InvokePoiFound(this);
        }

        if (IsActive && Status == QuestStates.COMPLETE && !_previouseComplete)
        {
            _previouseComplete = true;
            Game.Bus.InvokePoiCompleted(this);
        }

        if (IsActive && !_lastActive)
        {
            Game.Bus.InvokeOnPoiMapChange(PoiStateChanges.ACTIVE, this);
        }

        _lastActive = IsActive;
        if (IsVisible && !_lastVisible)
        {
            Game.Bus.InvokeOnPoiMapChange(IsActive ? PoiStateChanges.VISIBLE : PoiStateChanges.INVISIBLE, this);
        }

        _lastVisible = VisState();
    }
}
