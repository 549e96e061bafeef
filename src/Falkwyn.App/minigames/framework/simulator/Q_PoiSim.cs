/*
 * Lets a POI from a content file serve challenges with no map behind it. BuildPoi goes straight to
 * FinishBuild, the POI counts as visible at all times, and the steps for finding, ticking, caching
 * and tearing down are empty. Only UpdateState has an effect: it swaps the state in memory and
 * announces it.
 */
namespace FKW.Quest.DAT;

/// <summary>The simulator's POI: it has no place on a map, downloads nothing and writes nothing.</summary>
public sealed class Q_PoiSim(string key, Q_VO_MapPoi poiData, Q_VO_PoiState poiState) : Q_PoiCompositeController(key, poiData, poiState)
{
    public override void BuildPoi() => FinishBuild();

    public override bool VisibleCheck() => true;

    public override void UpdateState(Q_VO_PoiState state) => ErrorGuard.Run($"{nameof(Q_PoiSim)} threw error in OnPoiStateChild", () =>
    {
        PoiState = state;
        Game.Bus.InvokePoiDataChanged(this);
    });

    /// <summary>
    /// Only warns and changes nothing. Groups without a challenge pass; a challenge lacking its
    /// puzzle or its puzzle data triggers the second warning.
    /// </summary>
    public override void ParsePuzzleData()
    {
        if (Data.contentGroups is null)
        {
            FKW_Logger.LogWarning($"{nameof(Q_PoiSim)} {Key} Can't sort, no Data or no Content groups");
        }
        else if (Data.contentGroups.Values.Any(group => group.mg is { puzzle: null or { puzzleData: null } }))
        {
            FKW_Logger.LogWarning($"{nameof(Q_PoiSim)} {Key} Can't sort due to no puzzle data");
        }
    }

    public override void Tick() { }

    public override void FindPoi(int timePenalty, Action<bool, string>? callback) { }

    public override void WriteStatus(Node owner, Action<bool, string?> callback, int newState) { }

    public override void PreCacheAssets() { }

    public override void TearDown() { }
}
