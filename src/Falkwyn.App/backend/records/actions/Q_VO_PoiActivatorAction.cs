namespace FKW.Common;

/// <summary>Makes POIs findable or not.</summary>
public class Q_VO_PoiActivatorAction : Q_VO_Action
{
    public Dictionary<string, upd_object>? upd;

    public class upd_object
    {
        public string? id;
        public bool value;
    }
}
