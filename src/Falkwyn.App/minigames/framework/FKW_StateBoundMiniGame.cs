namespace FKW.MiniGames;

/// <summary>A mini-game that follows its POI and the team's shared state of its challenge, and redraws when either changes.</summary>
public abstract class FKW_StateBoundMiniGame<TDiff> : FKW_MiniGameBase<TDiff>
    where TDiff : Q_VO_MG_PuzzleData
{
    /// <summary>Null while the team has no state for this content group.</summary>
    public Q_VO_SharedMG? MG_Shared { get; private set; }

    /// <summary>Null for a POI that the scene does not know.</summary>
    public Q_PoiController? PoiCon { get; private set; }

    public override void InitialiseMG(MG_Meta meta)
    {
        FKW_Logger.Log("Initialising mini-game base class");
        base.InitialiseMG(meta);
        if (_initialised)
        {
            GuardInitialisation(Bind);
        }
    }

    protected override void OnDestroy() => FKW_SpriteCache.RemoveClient(Node);

    private void Bind()
    {
        if (MG_Simulator.Exists)
        {
            FKW_Logger.LogWarning("SIMULATION CODE [State-bound mini game initialiser]]");
        }

        PoiCon = MG_Simulator.Exists ? MockDatabase.Instance.GetPoiByID(_poiMeta.Key) : Game.Pois.GetPoiByID(_poiMeta.Key);
        ReadSharedState();
        Game.Bus.OnSharedPoi.Follow(this, OnSharedData);
        Game.Bus.OnPoiData.Follow(this, OnPoiData);
    }

    private void ReadSharedState() => MG_Shared = MG_Simulator.Exists
        ? MockDatabase.Instance.GetSharedData(_poiMeta.Key, _poiMeta._cgKey)
        : Game.Shared.GetMG(_poiMeta.Key, _poiMeta._cgKey);

    private void OnSharedData(string poiKey) => this.Guarded(() =>
    {
        if (poiKey == _poiMeta.Key)
        {
            ReadSharedState();
            ConfigureUI();
        }
    });

    private void OnPoiData(FKW_PoiController poi) => this.Guarded(() =>
    {
        if (poi.Key != _poiMeta.Key)
        {
            return;
        }

        PoiCon = (Q_PoiController)poi;

        // A game outlives its challenge while the screen closes, by when the team may be on a group without one.
        if (PoiCon.CurrentGroup?.mg is { } challenge)
        {
            (_poiMeta._cgKey, _poiMeta._mgData, _poiMeta._mgState) = (PoiCon.CurrentCgID, challenge, PoiCon.CurrentGroupState?.mg);
            ConfigureUI();
        }
    });
}
