using System.ComponentModel;

namespace FKW.Common;

/// <summary>A team's state of one POI. Whatever holds a value here takes the place of the content's own.</summary>
public class VO_PoiState
{
    [DefaultValue(false)]
    public bool? visible;

    [DefaultValue(false)]
    public bool? active;

    public bool found;
    public string? found_dt;
    public VO_Location? loc;
    public int step;
}
