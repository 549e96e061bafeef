namespace FKW.Common.UI;

/// <summary>A block that takes no room in its row or column while it is hidden. It stays active, so its widgets keep listening.</summary>
public class CollapsableLayout : UI_CanvasGroup
{
    public void SetCollapsableDiv(bool _show)
    {
        SetVisibility(_show);
        Node.IgnoreLayout = !_show;
    }
}
