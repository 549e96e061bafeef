/*
 * Keeps two labels in step with the running challenge. SetPoiData supplies the POI, and every
 * shared-POI announcement redraws from the MockDatabase, whichever POI it names.
 */
namespace FKW.MiniGames;

/// <summary>Shows the running challenge's title, and what the mock database holds of the player's part in it.</summary>
public sealed class Sim_Readout(Label title, Label record) : Component, I_poi_bound
{
    private Q_PoiSim? _poi;

    public void SetPoiData(FKW_PoiController? poi)
    {
        // Any other kind of controller becomes null here, and Redraw then leaves the labels as
        // they were.
        _poi = poi as Q_PoiSim;
        Redraw();
    }

    protected override void OnStart() => Game.Bus.OnSharedPoi.Follow(this, _ => Redraw());

    private void Redraw()
    {
        if (_poi is not { MG: { } challenge })
        {
            return;
        }

        var user = challenge.puzzle?.lobbyType == "solo" ? Q_SharedDataManager.SoloUser : MG_Simulator.Instance!.UserID;
        var score = MockDatabase.Instance.GetParticipantScore(_poi.Key, _poi.CurrentCgID, user);
        var attempts = MockDatabase.Instance.GetUserAttempts(_poi.Key, _poi.CurrentCgID, user);
        title.Text = Loc.Pick(challenge.title ?? _poi.Data.title);
        // A score below 0 is still pending and shows as a dash; a failure shows as 0.
        record.Text = Loc.Text("Ref_9000_simulator_record", score < 0 ? "–" : score, attempts);
    }
}
