namespace FKW.Quest.UI;

/// <summary>An amenity's title, description and distance.</summary>
public sealed class FKW_AmenitiesDetails : UI_ViewInstance<FKW_AmenitiesDetailsArgs>
{
    public override void OnDataSet()
    {
        base.OnDataSet();
        Node.PushPoi(Data?._PoiData);
    }
}

/// <summary>An amenity's title.</summary>
public sealed class FKW_AmenityTitle : Q_Poi_Title_Txt;

/// <summary>An amenity's description.</summary>
public sealed class FKW_AmenitiyDescriptionTxt : Q_PoiDescriptionText;

/// <summary>How far the player was from a POI when the label was drawn.</summary>
public sealed class FKW_RangeTxt(string leadingText = "Amenities") : PoiLabel
{
    protected override string Placeholder => $"{leadingText} <i>~XXM</i>";

    protected override string Describe(Q_PoiController poi) =>
        $"{leadingText} <i><b><size=120%>{(int)poi.DistanceToPlayer()}M</size></b></i>";
}
