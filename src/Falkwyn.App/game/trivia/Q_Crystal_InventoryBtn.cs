namespace FKW.Trivia;

/// <summary>The inventory button of the trivia mode. Its dot says that a synthesis is possible.</summary>
public sealed class Q_Crystal_InventoryBtn(FKW_AlertWidget alert) : Q_InventoryBtn(alert)
{
    protected override void OnInventoryChanges(Q_VO_InventoryItem item, int delta) => ShowAlert(Q_TriviaManager.Instance!.CanSynthesise);
}
