/*
 * Shows a button while the focused POI stands at its first dialogue with a dismissable puzzle and
 * a leaf to restore; a member's press undoes the dismissal and closes the view.
 */
namespace FKW.Quest.UI;

/// <summary>Brings back the challenge that a member has put away.</summary>
public sealed class Q_ViewDismissed(CollapsableLayout _collLayout, Button _button) : PoiWidget<Q_PoiCompositeController>
{
    private Q_MiniGameLeaf? Leaf => _poiCon?.GetQ_MiniGameLeaf();

    protected override void OnStart() => _button.Clicked += OnClick;

    protected override void ConfigureUI() => _collLayout.SetCollapsableDiv(
        _poiCon is { MG.puzzle.dismissable: true, Step: (int)QPoiSteps.DIALOG1 } && Game.Focus.IsFocus(_poiCon.Key) && Leaf is not null);

    private void OnClick()
    {
        // The leader's press does nothing, even though ConfigureUI does not hide the button from
        // the leader.
        if (!Game.IsLeader && Leaf is { } leaf)
        {
            leaf.DismissChallView(false);
            _poiCon!.Tick();
            ViewInstance?.Remove();
        }
    }
}
