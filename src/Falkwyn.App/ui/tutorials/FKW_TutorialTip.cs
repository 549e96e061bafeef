namespace FKW.Common.UI;

/// <summary>The view of a tip: a square highlight on its target, and a pointer from which the text hangs.</summary>
public sealed class FKW_TutorialTip(Node _mask, Node _diamond, CanvasGroup _diamondCanvas, params FKW_TutorialBlock[] _contentBlocks)
    : UI_ViewInstance<UI_TutTipArgs>
{
    private const float EdgeMargin = 10;

    public override void OnDataSet()
    {
        base.OnDataSet();
        if (Data is { } data)
        {
            // The target may belong to a view that is still being built.
            AtEndOfFrame(() => this.Guarded(() => ConfigureUI(data), nameof(ConfigureUI)));
        }
    }

    private void ConfigureUI(UI_TutTipArgs data)
    {
        var target = data._target.OrNull();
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
