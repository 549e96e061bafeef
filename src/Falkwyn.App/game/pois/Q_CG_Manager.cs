/*
 * Runs from the POI's tick through CheckGoals, which acts only on the leader's phone and once the
 * step has reached CG_END. Unmet goals free the focus, a following group is started, and after the
 * last group the focus is freed and the POI is written as complete. Ticks go on while a write is
 * under way, so _cgTarget and _writingFinal keep the same write from being sent twice.
 */
namespace FKW.Quest;

/// <summary>On the leader's phone, decides what follows a finished group: a wait for its goals, the next group or the end.</summary>
public sealed class Q_CG_Manager : Component
{
    private Q_PoiCompositeController? _poiCon;
    private bool _writingFinal;
    /// <summary>
    /// The group last asked for; empty when no move has been sent from this phone as leader.
    /// </summary>
    private string _cgTarget = "";

    public void Initialise(Q_PoiCompositeController poi) => _poiCon = poi;

    public bool PassesStepCheck() => _poiCon?.Step >= (int)QPoiSteps.CG_END;

    /// <summary>A diagnostic, for a POI whose key contains the filter.</summary>
    public void PrintPoiDetails(string idFilter, string triggerEvent)
    {
        if (_poiCon is { } poi && poi.Key.Contains(idFilter, StringComparison.Ordinal))
        {
            FKW_Logger.Log($"{Loc.Pick(poi.Data.title)}, {triggerEvent}: {poi.Key}, group {poi.CurrentCgID}, step {poi.Step}, "
                + $"has goals: {poi.GoalsManager.HasGoals}, met: {poi.GoalsManager.GroupCompleted(poi.CurrentCgID)}");
        }
    }

    public void CheckGoals()
    {
        if (_poiCon is not { Status: not QuestStates.COMPLETE } poi || !Game.IsBuilt)
        {
            return;
        }

        if (!Game.IsLeader)
        {
            // Forgotten here so that a phone which becomes leader again can send the same move
            // once more.
            _cgTarget = "";
            return;
        }

        if (!PassesStepCheck())
        {
            return;
        }

        if (!poi.GoalsManager.HasGoals)
        {
            FKW_Logger.Log($"Poi {poi.Key} has no exit goals");
        }

        if (!poi.GoalsManager.GroupCompleted(poi.CurrentCgID))
        {
            ReleaseFocus(poi);
        }
        else if (poi.NextContentGroup is { Length: > 0 } next)
        {
            MoveCG(poi, next);
        }
        else
        {
            ReleaseFocus(poi, Writes.Logged($"Error releasing POI {poi.Key} focus: "));
            WriteCompleted(poi);
        }
    }

    /// <summary>
    /// Does nothing unless this POI holds the lock, so it can be called on every tick while the
    /// goals are unmet.
    /// </summary>
    private static void ReleaseFocus(Q_PoiController poi, Action<bool, string?>? callback = null) =>
        Game.Focus.ReleaseFrom(poi.Key, "Error releasing POI focus from content group manager: ", callback);

    private void MoveCG(Q_PoiController poi, string next)
    {
        if (_cgTarget == next)
        {
            return;
        }

        FKW_Logger.Log($"POI {poi.Key} moving CG from {poi.CurrentCgID} to {next}");
        _cgTarget = next;
        var group = poi.StepWrite(Node, QPoiSteps.CG_START, null, "", Writes.Logged("Error writing POI completed actions: ", moved =>
        {
            if (!moved)
            {
                FKW_Logger.LogWarning(
                    $"Moving CG has thrown error, target CG is [{_cgTarget}] (Can be out of date), current CG is [{poi.CurrentCgID}]");
                // The current group differs from the next one, so a later tick passes the check
                // above and tries again.
                _cgTarget = poi.CurrentCgID;
            }
        }));
        // Joins the step's return to CG_START in one action group. If the new key arrived alone,
        // the old step would make the new group look finished.
        group._writes[$"{poi.StatePath}/currentCgID"] = next;
        Game.Actions.EnqueActions(group);
    }

    private void WriteCompleted(Q_PoiController poi)
    {
        if (!_writingFinal)
        {
            _writingFinal = true;
            // The flag is cleared whatever the outcome, so a failed write is repeated on a later
            // tick. Once the status reads COMPLETE, CheckGoals returns at its first test.
            poi.WriteStatus(Node, (_, _) => _writingFinal = false, (int)QuestStates.COMPLETE);
        }
    }
}
