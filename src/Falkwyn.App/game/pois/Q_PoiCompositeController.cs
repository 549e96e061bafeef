namespace FKW.Quest.DAT;

/// <summary>A POI with content groups, each a dialogue, a challenge and a second dialogue, which run while it holds the focus.</summary>
public class Q_PoiCompositeController(string key, Q_VO_MapPoi poiData, Q_VO_PoiState poiState) : Q_PoiController(key, poiData, poiState)
{
    private readonly Q_CG_Manager _cgManager = new();
    private List<Q_VO_CG_Content> _orderedCgContent = [];

    public Q_CompositeController CompCon { get; } = new();

    public Q_Goals_Manager GoalsManager { get; } = new();

    /// <summary>Null until the POI is built.</summary>
    public Q_PoiStatusManager? PoiVolitileState { get; private set; }

    public override int Step => PoiState.step;

    public Q_VO_CGD? D1 => HasD1();

    public Q_VO_MG? MG => HasMG();

    public Q_VO_CGD? D2 => HasD2();

    /// <summary>Every dialogue and challenge, in the order of play.</summary>
    public List<Q_VO_CG_Content> OrderedCgContent => _orderedCgContent.Count > 0
        ? _orderedCgContent
        : _orderedCgContent = [.. Groups.SelectMany(Parts).OfType<Q_VO_CG_Content>()];

    /// <summary>The key of the group after the current one; empty after the last.</summary>
    public string NextContentGroup => NextContentID();

    private IEnumerable<Q_VO_ContentGroup> Groups => Data.contentGroups?.Values ?? Enumerable.Empty<Q_VO_ContentGroup>();

    public override void BuildPoi()
    {
        // Broken content must fail here, before anything is on the map.
        var goals = Q_Goals_Manager.ParsePoi(this);
        CheckActions();

        CreateWorldObject().With(CompCon, _cgManager, GoalsManager);
        AddTrigger<Q_GeoFenceController>(Q_Prefab.poiGeoFence);
        HiddenGeo = Data.visible ? null : AddTrigger<Q_HiddenPoiCollider>(Q_Prefab.poiHiddenGeo);
        CompCon.Initialise(this);
        GoalsManager.Initialise(goals);
        _cgManager.Initialise(this);

        Listen(Game.Bus.OnSessionState, Tick);
        Listen(Game.Bus.OnTeamLeaderChanged, Tick);
        Listen(Game.Bus.OnPoiFocusChange, Tick);
        Listen(Game.Bus.OnPoiVisOverride, Tick);
        Listen(Game.Bus.OnSharedPoi, OnShared);
        FinishBuild();
        PoiVolitileState = new Q_PoiStatusManager(this);
        PoiVolitileState.Publish(nameof(Q_PoiStatusManager.GenQuestions));
        Tick();
    }

    // Runs every tick for every POI, so it builds its message only for an error.
    public override void Tick() =>
        ErrorGuard.Run(this, static poi => poi.TickNow(), static poi => $"{poi.GetType().Name} threw error on POI {poi.Key} Tick");

    private void TickNow()
    {
        if (!IsInitialised || !Game.IsBuilt)
        {
            return;
        }

        if (Game.Focus.IsFocus(Key))
        {
            CompCon.RunComposite();
        }
        else
        {
            CompCon.CloseUIs();
        }

        _cgManager.CheckGoals();
        LockCheckFallback();
    }

    public override void FindPoi(int timePenalty, Action<bool, string>? callback)
    {
        var writes = FoundWrites();
        writes[Game.Paths.FocusedPoi] = Key;
        writes.AddTimeAdjustment(timePenalty, "poi_unlock");
        FKW_Logger.Log($"Wrinting POI Found, POI ID: {Key}");
        Game.Focus.IsClaimed = true;
        SendFound(writes, (ok, message) =>
        {
            Game.Focus.IsClaimed &= ok;
            callback?.Invoke(ok, message);
        });
    }

    public override void TearDown()
    {
        base.TearDown();
        PoiVolitileState?.TearDown();
    }

    /// <summary>A finished POI must not keep the team from the others.</summary>
    public void LockCheckFallback()
    {
        if (Status >= QuestStates.COMPLETE)
        {
            ReleaseFocus();
        }
    }

    public void ReleaseFocus()
    {
        if (Game.IsLeader)
        {
            Game.Focus.ReleaseFrom(Key, "Error releasing POI focus from POI exit goal manager: ");
        }
    }

    public Q_VO_CGD? HasD1() => CurrentGroup?.d1;

    public Q_VO_MG? HasMG() => CurrentGroup?.mg;

    public Q_VO_CGD? HasD2() => CurrentGroup?.d2;

    public string NextContentID()
    {
        if (!IsInitialised || CurrentCgID.Length == 0 || Data.contentGroups is not { } groups)
        {
            return "";
        }

        if (CurrentGroup is null)
        {
            FKW_Logger.LogError($"Poi {Key} contains no content group {CurrentCgID}");
            return "";
        }

        return groups.Keys.ElementAtOrDefault(CurrentGroupIndex + 1) ?? "";
    }

    public bool IsCG_Available(string nextCGID) => GoalsManager.HasGoals && GoalsManager.GroupCompleted(nextCGID);

    public Q_MiniGameLeaf? GetQ_MiniGameLeaf() => CompCon.GetMiniGameLeaf();

    /// <summary>The minutes that failing the current challenge costs.</summary>
    public int GetChallengePenalty()
    {
        var difficulty = MG?.puzzle?.puzzleData?.GetValueOrDefault(CurrentGroupState?.mg?.difficulty ?? "");
        var timer = difficulty?.onFail?.actions?.GetValueOrDefault(ActionKinds.Timer);
        return timer is null ? 0 : Math.Max(FKW_ActionGroup.ParseTimerObject(timer).value, 0);
    }

    /// <summary>The dialogue that the team is at, or has last closed in this group.</summary>
    public Q_VO_CGD? GetCurrentCGD() => From(QPoiSteps.DIALOG1, D2) ?? From(QPoiSteps.CG_START, D1);

    /// <summary>The dialogue that the team has last closed.</summary>
    public Q_VO_CGD? GetSeenCGD()
    {
        var previous = Groups.ElementAtOrDefault(CurrentGroupIndex - 1);
        return From(QPoiSteps.DIALOG2, D2) ?? From(QPoiSteps.DIALOG1, D1) ?? previous?.d2 ?? previous?.d1;
    }

    public int CurrentContentIndex() =>
        ContentIndexOf(From(QPoiSteps.MINIGAME, D2) ?? (Q_VO_CG_Content?)From(QPoiSteps.DIALOG1, MG) ?? From(QPoiSteps.CG_START, D1));

    public int ContentIndexOf(Q_VO_CG_Content? content) => content is null ? -1 : OrderedCgContent.IndexOf(content);

    public int GetDialougeIndex(Q_VO_CGD d) =>
        Groups.SelectMany(group => new[] { group.d1, group.d2 }).OfType<Q_VO_CGD>().ToList().IndexOf(d);

    private static Q_VO_CG_Content?[] Parts(Q_VO_ContentGroup group) => [group.d1, group.mg, group.d2];

    private T? From<T>(QPoiSteps step, T? part) where T : class => Step >= (int)step ? part : null;

    // A step whose actions cannot be read is never written, so the POI would hold the team's focus for good.
    private void CheckActions()
    {
        foreach (var group in Groups)
        {
            var outcomes = group.mg?.puzzle?.puzzleData?.Values.SelectMany(data => new[] { data.onSuccess?.actions, data.onFail?.actions });
            foreach (var actions in (outcomes ?? []).Concat(Parts(group).Select(part => part?.actions)))
            {
                FKW_ActionGroup.EnsureReadable(actions);
            }
        }
    }
}
