namespace FKW.Common.UI;

/// <summary>Shows a node for as long as a list has no items.</summary>
public sealed class EmptyListSign(UI_BaseScroller list, Node sign) : Component
{
    protected override void OnLateUpdate() => sign.SetActive(list.Data.Count == 0);
}
