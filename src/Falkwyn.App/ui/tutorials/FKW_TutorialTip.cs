namespace FKW.Common.UI;

/// <summary>The view of a tip: a square highlight on its target, and a pointer from which the text hangs.</summary>
public sealed class FKW_TutorialTip(Node _mask, Node _diamond, CanvasGroup _diamondCanvas, params FKW_TutorialBlock[] _contentBlocks)
    : UI_ViewInstance<UI_TutTipArgs>
{
    private const float EdgeMargin = 10;

    private UI_TutTipArgs? _configured;
    private bool _isPointing;

    public override void OnDataSet()
    {
        base.OnDataSet();
        if (Data is { } data)
        {
            // The target may belong to a view that is still being built.
            AtEndOfFrame(() => this.Guarded(() => ConfigureUI(data), nameof(ConfigureUI)));
        }
    }

    // A panel or a notice may come over the target, or go, while the tip is read.
    protected override void OnLateUpdate()
    {
        if (_configured is { } data && InSight(data) is not null != _isPointing)
        {
            this.Guarded(() => ConfigureUI(data), nameof(ConfigureUI));
        }
    }

    /// <summary>The target, unless it is hidden or painted over by something other than the tips: then a tip points at nothing.</summary>
    private Node? InSight(UI_TutTipArgs data)
    {
        var layer = FKW_TutorialController.Instance?.Node;
        return data._target.OrNull() is { } target
            && HitTest.Shows(target, target.WorldRect.Center, hit => hit.IsInside(Node) || (layer is not null && hit.IsInside(layer)))
            ? target
            : null;
    }

    private void ConfigureUI(UI_TutTipArgs data)
    {
        var target = InSight(data);
        (_configured, _isPointing) = (data, target is not null);
        _diamondCanvas.SetCanvasGroup(target is not null);
        _mask.SetActive(target is not null);
        var orientation = target is null ? TutorialOrientation.Middle : PointAt(target.WorldRect);
        var shift = _contentBlocks[0].ContentRect.ShiftOntoScreen(EdgeMargin);
        foreach (var block in _contentBlocks)
        {
            block.Initialise(data._title, data._text, data._index, data._total);
            block.SetByOrientation(orientation);
            block.ContentRect.AnchoredPosition = new Vector2(shift, 0);
        }
    }

    private TutorialOrientation PointAt(Rect target)
    {
        var screen = Display.Phone;
        _mask.Size = new Vector2(1.5f * Math.Max(target.Width, target.Height) / screen.Scale);
        _mask.Position = target.Center;
        var below = target.Center.Y > screen.Height / 2;
        var reach = _diamond.WorldRect.Height / 2;
        _diamond.Position = new Vector2(target.Center.X, below ? target.Y - reach : target.Max.Y + reach);
        return below ? TutorialOrientation.Lower : TutorialOrientation.Upper;
    }
}
