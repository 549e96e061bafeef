namespace FKW.Quest.UI;

/// <summary>A widget that its view hands an item to.</summary>
public interface IQ_Inv_Bound
{
    void SetInvData(Q_VO_InventoryItem? item);

    /// <summary>Lets go of the item.</summary>
    void TearDown();
}
