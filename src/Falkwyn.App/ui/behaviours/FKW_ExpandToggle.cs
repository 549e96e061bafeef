namespace FKW.Common.UI;

/// <summary>A button that folds and unfolds sections, and turns its arrow to match.</summary>
public sealed class FKW_ExpandToggle(Node _arrow, bool _defaultClosed, params CollapsableLayout[] _collapsables) : Component
{
    private bool _toggled;

    public void Toggle() => Expand(!_toggled);

    protected override void OnStart()
    {
        Node.Require<Button>().Clicked += Toggle;
        Expand(!_defaultClosed);
    }

    private void Expand(bool expanded)
    {
        _toggled = expanded;
        Array.ForEach(_collapsables, section => section.SetCollapsableDiv(expanded));
        _arrow.LocalRotation = expanded ? 0 : 180;
    }
}
