/*
 * Ties a picker's row to the POI with the target's id, looked up afresh at each use. Besides the
 * game's own refreshes, the row follows the POI bus and redraws itself when the POI that changed
 * is its own.
 */
namespace FKW.MiniGames.Questions;

/// <summary>A picker's row for a POI.</summary>
public sealed class Q_PoiRowController(PickerRowParts parts) : Q_PickerRowBase(parts)
{
    protected override bool IsKnown => Poi is not null;

    private Q_PoiController? Poi => MG_Simulator.Exists ? MockDatabase.Instance.GetPoiByID(TargetID) : Game.Pois.GetPoiByID(TargetID);

    public override void Initialise(string id, Q_PickerGame game)
    {
        base.Initialise(id, game);
        Game.Bus.OnPoiData.Follow(this, OnPoiData);
    }

    protected override void ConfigureUI()
    {
        base.ConfigureUI();
        Node.PushPoi(Poi);
    }

    private void OnPoiData(FKW_PoiController changed)
    {
        if (changed.Key == TargetID)
        {
            this.Guarded(ConfigureUI);
        }
    }
}
