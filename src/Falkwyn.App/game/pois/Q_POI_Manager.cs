/*
 * Pairs each POI's map data with the team's record of it and keeps one handle per key. Build
 * creates the handles, OnBuilt announces them, and PushData and PushState pass later changes on to
 * them. Tick drives them all, and OnDestroy tears them down.
 */
namespace FKW.Quest;

/// <summary>Builds a handle for every POI of the team's game, and finds them by key or type.</summary>
public sealed class Q_POI_Manager(float _tickerSpan_s) : HandleManager<Q_PoiController, Q_VO_MapPoi, Q_VO_Poi>("POI", "POIs", _tickerSpan_s)
{
    private const string StartZone = "START_ZONE";

    public bool POIs_loaded => IsBuilt;

    /// <summary>
    /// A null key is looked up as an empty one. A miss is logged and returns null, so callers must
    /// check.
    /// </summary>
    public Q_PoiController? GetPoiByID(string? key)
    {
        var poi = Handles.GetValueOrDefault(key ?? "");
        if (poi is null)
        {
            FKW_Logger.LogWarning($"{nameof(Q_POI_Manager)} Can't find [{key}] in local Dictionary, or Dict is null");
        }

        return poi;
    }

    /// <summary>Type by type, in the order given.</summary>
    public List<Q_PoiController> GetPoisByTypes(params PoiTypes[] types)
    {
        // A type given twice lists its POIs twice.
        List<Q_PoiController> found = [.. types.SelectMany(type => Handles.Values.Where(poi => poi.Type == type))];
        FKW_Logger.Log($"Types returned {found.Count} results");
        return found;
    }

    public override void Tick()
    {
        foreach (var poi in Handles.Values)
        {
            poi.Tick();
        }
    }

    protected override string DataPath(string gameId) => DbPaths.MapPois(gameId);

    protected override string StatePath(TeamPaths team) => team.Pois;

    protected override void Build(string key, Q_VO_MapPoi data, Q_VO_Poi record)
    {
        // The start zone gets no handle, so looking it up by key finds nothing.
        if (key == StartZone)
        {
            return;
        }

        // Thrown before a handle is stored, so a POI without state never enters the dictionary.
        var state = record.state ?? throw new FormatException("The team has no state for it");
        Handles[key] = data.type == nameof(PoiTypes.amenities)
            ? new Q_AmeinitiesController(key, data, state)
            : new Q_PoiCompositeController(key, data, state);
        Handles[key].BuildPoi();
    }

    protected override void OnBuilt()
    {
        FKW_Logger.Log("Poi data controllers have all onlined, created screen and world space UI");
        // Composite POIs ignore ticks until the whole game is built, so this gives them a tick as
        // soon as it is.
        Game.Bus.OnGameBuilt.Follow(this, Tick);
        Game.Bus.InvokeOnPoisLoaded();
    }

    protected override void PushData(Q_PoiController handle, Q_VO_MapPoi data) => handle.UpdateData(data);

    /// <summary>
    /// A record that arrives without a state leaves the handle with the one it has, whereas Build
    /// refuses it.
    /// </summary>
    protected override void PushState(Q_PoiController handle, Q_VO_Poi record) => handle.UpdateState(record.state ?? handle.PoiState);

    protected override void OnEnable() => FKW_Logger.Log(FormattableString.Invariant($"PoiLifecycle called: {TickerSpan}"));

    protected override void OnDestroy()
    {
        foreach (var poi in Handles.Values)
        {
            poi.TearDown();
        }
    }
}
