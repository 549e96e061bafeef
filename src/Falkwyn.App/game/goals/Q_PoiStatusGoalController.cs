/*
 * Compares the status of each listed POI with the least value required, and asks again when the
 * bus reports new data for one of them. A later status passes too: with a required value of 2, a
 * POI at 3 holds.
 */
namespace FKW.Quest;

/// <summary>POIs must have reached at least a status. A POI that the game lacks never has.</summary>
public sealed class Q_PoiStatusGoalController(Q_VO_Goal goal) : Q_BaseGoalsCollection
{
    private readonly List<Req_Object> _req = Requirements<Req_Object>(goal);
    private bool _loggedException;

    protected override void Follow(Component owner, Q_EventBus bus) =>
        bus.OnPoiData.Follow(owner, poi => Evaluate(_req.Exists(req => req.id == poi.Key)));

    protected override bool AllHold() => _req.TrueForAll(Holds);

    private bool Holds(Req_Object req)
    {
        if (Game.Pois.GetPoiByID(req.id) is { } poi)
        {
            return poi.IsInitialised && poi.PoiState.status >= req.value;
        }

        FKW_Logger.LogError($"Poi target {req.id} not found in Poi data manager");
        // The check runs again and again, so the leader's phone alone reports the missing POI, and
        // once per goal object. The log line above is written each time.
        if (Game.IsLeader && !_loggedException)
        {
            _loggedException = true;
            Backend.Service.LogException($"Error: Poi status goal check could not find POI {req.id}, goal can not be verified!");
        }

        return false;
    }

    private sealed record Req_Object(string? id, int value);
}
