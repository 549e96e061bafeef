namespace FKW.Quest.UI;

/// <summary>Closes the view it is in, and opens the short look at its POI if that has been found.</summary>
public sealed class Q_PoiInfoMiniBtn : PoiButton
{
    protected override void OnClick(Q_PoiController poi)
    {
        ViewInstance?.Remove();
        if (poi.Found)
        {
            Game.UI.AddUI(new Q_PoiInspectorMiniArgs(this, poi));
        }
    }
}

/// <summary>Closes the view it is in. Only a POI of the type "quest" has it.</summary>
public sealed class Q_Poi_View_Quest_Btn : PoiButton
{
    public override void SetPoiData(FKW_PoiController? poi)
    {
        base.SetPoiData(poi);
        if (_poiCon is { Type: not PoiTypes.quest })
        {
            Node.SetActive(false);
        }
    }

    protected override void OnClick(Q_PoiController poi) => ViewInstance?.Remove();
}

/// <summary>Replaces the view it is in with its POI's details. Outside a view it does nothing.</summary>
public sealed class Q_View_Poi_Details : PoiButton
{
    protected override void OnClick(Q_PoiController poi)
    {
        if (ViewInstance is { } view)
        {
            view.Remove();
            Game.UI.AddUI(new Q_PoiDetailViewArgs(this, poi));
        }
    }
}
