/*
 * Runs a chain of dialogs that ends in FindPoi. OnClick turns away members who don't lead and a
 * team whose focus is taken, then asks for confirmation; PerformNetworkCheck follows, and Retry
 * repeats it or offers to go on without it. A passed check and a forced one both end in OnSuccess,
 * which tests the conditions again before it writes. _retryCounter links the rounds of checks.
 */
namespace FKW.Ridirad.UI;

/// <summary>Lets the leader find a POI from afar, for a time penalty, after a confirmation and a check of the network.</summary>
public sealed class Q_PoiUnlock : PoiButton
{
    private const int NetworkChecks = 3;

    /// <summary>
    /// Counts the calls of Retry in the current round. It returns to 0 when the checks run out and
    /// in OnSuccess, so the next round starts with the plain title.
    /// </summary>
    private int _retryCounter;

    /// <summary>
    /// Minutes, with 10 standing in when the config or a level of it is absent.
    /// </summary>
    private static int Penalty => Backend.Config.dudi_penalties?.map_poi?.unlock_min ?? 10;

    // Finding a POI again would wind it back to its first step, and charge for that.
    private bool IsLocked => Game.Con.GameState == FKW_GameState.playing && _poiCon is { Status: < QuestStates.FOUND };

    public override void SetPoiData(FKW_PoiController? poi)
    {
        base.SetPoiData(poi);
        ConfirgureUI();
    }

    protected override void OnEnable() => ConfirgureUI();

    /// <summary>
    /// The dialogs name this button as their owner and hold its callbacks, so they are cleared
    /// along with it.
    /// </summary>
    protected override void OnDestroy() => AppUI.Existing?.ClearOwnersUIs(this);

    protected override void OnClick(Q_PoiController poi)
    {
        if (!IsLocked)
        {
            return;
        }

        if (!Game.IsLeader)
        {
            Game.UI.AddUI(new UI_NotificationArgs(this, Loc.Text("Ref_0830_not_leader"), Loc.Text("Ref_0831_not_leader_body")));
        }
        else if (!Game.Focus.IsFree)
        {
            Game.UI.AddUI(
                new UI_NotificationWarnArgs(this, Loc.Text("Ref_1057_cannot_unlock"), Loc.Text("Ref_1058_cannot_unlock_blocked")));
        }
        else
        {
            // A penalty of 0 or less is shown as X, though FindPoi still receives the number
            // itself.
            var body = Loc.Text("Ref_0833_unlock_poi_body", Penalty > 0 ? Penalty : "X");
            Warn("Ref_0832_unlock_poi", body, "Ref_0417_im_sure", "Ref_0414_cancel", PerformNetworkCheck);
        }
    }

    private void ConfirgureUI() => SetInteractable(Game.IsLeader);

    private void Warn(string title, string body, string accept, string decline, Action onAccept) =>
        Game.UI.AddUI(new UI_WarnDecisionArgs(this, Loc.Text(title), body, Loc.Text(accept), Loc.Text(decline), onAccept));

    private void PerformNetworkCheck() => AppUI.Instance.AddUI(new UI_NetworkCheckArgs(
        this,
        _retryCounter == 0 ? Loc.Text("Ref_0037_net_check") : Loc.Text("Ref_0038_net_check_att", $"{_retryCounter + 1}/{NetworkChecks}"),
        Loc.Text("Ref_0039_net_loading"),
        Loc.Text("Ref_0040_net_success_poi"),
        Loc.Text("Ref_0041_net_failure_poi"),
        cancel: null,
        Retry,
        OnSuccess,
        ok: null));

    private void Retry()
    {
        // With 3 checks, the first two calls leave 1 and 2 and open checks titled 2/3 and 3/3; the
        // third call resets the counter and offers to proceed regardless.
        if (++_retryCounter < NetworkChecks)
        {
            PerformNetworkCheck();
            return;
        }

        _retryCounter = 0;
        Warn("Ref_0044_net_fail_poi_info", Loc.Text("Ref_0045_net_fail_poi_info"), "Ref_0005_proceed", "Ref_0004_cancel", Force);
    }

    private void Force()
    {
        if (AppRoot.Session.SelectedGame is not null)
        {
            FKW_Tools.AddGameAnalytics(
                AnalyticEvents.POI_FORCE,
                new(AnalyticFields.POI_ID, _poiCon!.Key, VO_AnalyticRow.TypeEnum.tString),
                new(AnalyticFields.POI_TRIGGER, "unlock", VO_AnalyticRow.TypeEnum.tString));
        }

        OnSuccess();
    }

    private void OnSuccess()
    {
        _retryCounter = 0;
        ViewInstance?.Remove();
        // The game, the POI, the focus or the lead may have changed while the dialogs were open.
        // The view closes even if this test fails.
        if (Game.Exists && IsLocked && Game.Focus.IsFree && Game.IsLeader)
        {
            _poiCon!.FindPoi(Penalty, Writes.Logged("Error unlocking POI: "));
        }
    }
}
