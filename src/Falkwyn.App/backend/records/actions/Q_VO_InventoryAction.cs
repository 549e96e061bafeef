namespace FKW.Common;

/// <summary>Changes the quantities of items.</summary>
public class Q_VO_InventoryAction : Q_VO_Action
{
    public Dictionary<string, upd_object>? upd;

    public class upd_object
    {
        public string? id;
        public int value;
    }
}
