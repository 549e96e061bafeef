using System.ComponentModel;

namespace FKW.Common;

/// <summary>Shows or hides POIs on the map.</summary>
public class Q_VO_PoiVisibilityAction : Q_VO_Action
{
    [DefaultValue(-1)]
    public int dur_s;

    public Dictionary<string, upd_object>? upd;

    public class upd_object
    {
        public string? id;
        public bool value;
    }
}
