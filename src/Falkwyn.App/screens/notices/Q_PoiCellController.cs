namespace FKW.Quest.UI;

/// <summary>The card of a POI that changed on the map. Its widgets keep up with the POI; its headline stays.</summary>
public sealed class Q_PoiCellController(Label _stateTxt) : Q_ChangeCell<PoiStateWrapper>
{
    private FKW_PoiController? _pConData;

    public override void SetData(PoiStateWrapper data)
    {
        Node.PushPoi(_pConData = data._pCon);
        _stateTxt.Text = Loc.Text(data._state switch
        {
            PoiStateChanges.ACTIVE => "Ref_1039_poi_added",
            PoiStateChanges.INACTIVE => "Ref_1038_poi_lost",
            PoiStateChanges.VISIBLE => "Ref_1040_poi_revealed",
            _ => "Ref_1041_poi_hidden",
        });
    }

    protected override void OnCreate() => Game.Bus.OnPoiData.Follow(this, OnPoiDataCanged);

    private void OnPoiDataCanged(FKW_PoiController changed)
    {
        if (changed.Key == _pConData?.Key)
        {
            this.Guarded(() => Node.PushPoi(_pConData = changed));
        }
    }
}
