namespace FKW.Common;

/// <summary>A team's entry for one POI.</summary>
public class Q_VO_Poi
{
    public Q_VO_PoiState? state;
    public Dictionary<string, string>? title;
}
