using System.ComponentModel;

namespace FKW.Common;

/// <summary>A point of interest of a quest game.</summary>
public class Q_VO_MapPoi : VO_MapPoi
{
    public bool is_edit;
    public bool is_dismissable;
    public string? key;
    public string? image;

    [DefaultValue("active")]
    public string? mapStatus;

    public Dictionary<string, string>? desc;
    public Dictionary<string, Q_VO_ContentGroup>? contentGroups;
}
