namespace FKW.Quest.UI;

/// <summary>What a tap on a marker opens. It gives way as soon as the team is busy with a POI.</summary>
public sealed class Q_PoiInfo : UI_ViewInstance<Q_PoiInfoArgs>
{
    public override void OnDataSet()
    {
        base.OnDataSet();
        Node.PushPoi(Data!._PoiData);
        Game.Bus.OnPoiFocusChange.Follow(this, () => this.Guarded(OnPoiFocus, "OnPoiFocusChange"));
    }

    private void OnPoiFocus()
    {
        if (Data!._PoiData is not null && Game.Focus.HasFocus())
        {
            Data.Remove();
        }
    }
}

/// <summary>A short look at a found POI.</summary>
public sealed class Q_PoiInspectorMini : UI_ViewInstance<Q_PoiInspectorMiniArgs>
{
    public override void OnDataSet()
    {
        base.OnDataSet();
        Node.PushPoi(Data!._PoiData);
    }
}
