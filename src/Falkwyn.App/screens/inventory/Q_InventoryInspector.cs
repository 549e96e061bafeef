namespace FKW.Quest.UI;

/// <summary>A close look at one item.</summary>
public sealed class Q_InventoryInspector : UI_ViewInstance<Q_InvInspectorArgs>
{
    public override void OnDataSet()
    {
        base.OnDataSet();
        Node.PushItem(Data?._invData);
    }
}
