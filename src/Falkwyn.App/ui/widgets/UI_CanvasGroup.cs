namespace FKW.Common.UI;

/// <summary>A bound widget that shows or hides its subtree.</summary>
public class UI_CanvasGroup : UI_Base
{
    public CanvasGroup CanvasGroup => field ??= Node.GetOrAdd<CanvasGroup>();

    public void SetVisibility(bool _vis) => CanvasGroup.SetCanvasGroup(_vis);
}
