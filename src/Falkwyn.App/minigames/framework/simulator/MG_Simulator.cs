using FKW.Quest.UI;

namespace FKW.MiniGames;

/// <summary>
/// Lists the challenges of a content file and runs any of them. Where it is present, the game scene runs without its controller,
/// and challenges read and write the <see cref="MockDatabase"/> in place of the cloud.
/// </summary>
public sealed class MG_Simulator(QuestThemeSO _themeSetup) : VolatileSingleton<MG_Simulator>
{
    /// <summary>Raised when a game has been cleared away.</summary>
    public event Action? OnCleared;

    public static bool Exists => Instance is not null;

    private PermissionRequests Permissions => field ??= new PermissionRequests(this, 0);

    /// <summary>Holds the challenge screen's widgets.</summary>
    public required Node _challengeRoot { get; init; }

    public required Sim_MG_FactoryWrapper _simU_MG_Wrapper { get; init; }

    public required Template _rowTemplate { get; init; }

    public required Node _callParent { get; init; }

    public required Label _feednackTxt { get; init; }

    /// <summary>The list.</summary>
    public required CanvasGroup _simUI_Canvas { get; init; }

    /// <summary>What is shown while a game runs.</summary>
    public required CanvasGroup _simControls { get; init; }

    public string LeaderID => _themeSetup._leaderID;

    public string UserID => _themeSetup._userID;

    public bool IsLeader => LeaderID == UserID;

    public float CanvasScale => _challengeRoot.Canvas!.ScaleFactor;

    public Template? GetMG(Q_VO_MG? data) => FKW_MinigameCatalog.Resolve(_themeSetup._themeCatelogue, _themeSetup._questCatelogue, data);

    /// <summary>
    /// Runs the challenge of the POI's current content group once the system has been asked for what the game needs, as a
    /// challenge's start asks. A refusal does not stop it: the game itself says what it is missing.
    /// </summary>
    public void StartMG(Q_PoiSim sim) =>
        Permissions.Ask(GetMG(sim.MG)?.Game().Permissions ?? [], () => Launch(sim), _ => Launch(sim));

    private void Launch(Q_PoiSim sim)
    {
        FKW_Logger.Log("Starting MG");
        FKW_Logger.Log($"Poi {sim.Key} with cgID {sim.CurrentCgID}");
        FKW_Logger.Log($"MG Status = {sim.CurrentGroupState?.mg?.status}");
        try
        {
            var (challenge, state) = (sim.MG!, sim.CurrentGroupState!.mg!);
            var style = challenge.puzzle?.styleID ?? throw new InvalidOperationException("The challenge has no puzzle.");
            ShowGame(true);

            // The screen is given its POI before the game is built, as in a team game: a picker's rows show POIs of their own.
            UpdatePoiComponents(sim);
            FKW_Logger.Log("Initialising wrapper");
            _simU_MG_Wrapper.Initialise(this, challenge, state, sim.Key, sim.CurrentCgID, state.difficulty!, style, IsLeader);
            FKW_Logger.Log("Post wrapper init");
        }
        catch (Exception error)
        {
            FKW_Logger.LogError("Error Launching prox POI data: " + error.Message);
            ShowGame(false);
            Tell("Error Launching: " + error.Message);
        }
    }

    public void UpdatePoiComponents(Q_PoiSim sim)
    {
        foreach (var widget in _challengeRoot.FindAll<I_poi_bound>(includeInactive: true))
        {
            ErrorGuard.Run($"Error sending POI data to component: {widget.GetType().Name}", () => widget.SetPoiData(sim));
        }
    }

    public void ClearMG()
    {
        _simU_MG_Wrapper.RemoveMG();
        ShowGame(false);
        OnCleared?.Invoke();
    }

    protected override void OnStart()
    {
        ShowGame(false);
        Game.Con.ConfigSO._theme = _themeSetup._appTheme;
        Game.Bus.Initialise(isSimulator: true);
        try
        {
            StartRoutine(ListChallenges(MockDatabase.Instance.Initialise(_themeSetup._themeData(), _themeSetup._itemData?.Invoke())));
        }
        catch (Exception error)
        {
            FKW_Logger.LogError("Simulator failed to load POI Data: " + error.Message);
            Tell(Loc.Text("Ref_9000_simulator_unreadable", error.Message));
        }
    }

    private IEnumerator<Wait> ListChallenges(IEnumerator<Wait> loading)
    {
        yield return Wait.For(loading);
        foreach (var poi in MockDatabase.Instance.SimPois.Values)
        {
            foreach (var (id, group) in poi.Data.contentGroups ?? [])
            {
                if (group?.mg is { } challenge && _themeSetup.Simulates(challenge.type))
                {
                    _rowTemplate.Instantiate<MG_RowCell>(_callParent).Initialise(poi, id);
                    yield return Wait.Frame;
                }
            }
        }

        if (_callParent.Children.Count == 0)
        {
            Tell(Loc.Text("Ref_9000_simulator_empty"));
        }
    }

    private void ShowGame(bool shown)
    {
        _simUI_Canvas.SetCanvasGroup(!shown);
        _simControls.SetCanvasGroup(shown);
        _feednackTxt.Node.SetActive(false);
    }

    private void Tell(string problem)
    {
        _feednackTxt.Text = problem;
        _feednackTxt.Node.SetActive(true);
    }
}
