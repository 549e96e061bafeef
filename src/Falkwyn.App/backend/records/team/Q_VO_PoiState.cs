using System.ComponentModel;

namespace FKW.Common;

/// <summary>A team's progress through a POI's content groups.</summary>
public class Q_VO_PoiState : VO_PoiState
{
    public int status;

    [DefaultValue("")]
    public string? currentCgID;

    public Dictionary<string, Q_VO_ContentGroupsState>? contentGroups;
}
