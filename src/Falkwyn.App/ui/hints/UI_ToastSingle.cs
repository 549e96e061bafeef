/*
 * Fills a toast's nodes from its args, before the base class starts the clip.
 */
namespace FKW.Common.UI;

/// <summary>The view of a one-line toast.</summary>
public sealed class UI_ToastSingle(Label _text, Animator subAnimator, Graphic[] _coloured, Image _icon, CollapsableLayout _cLayout)
    : UI_Toast<UI_ToastSingleArgs>(subAnimator)
{
    protected override void ConfigureUI(UI_ToastSingleArgs data)
    {
        Array.ForEach(_coloured, graphic => graphic.Color = data._colour);
        // The panel follows whether an icon was given, so the sprite may be null.
        _cLayout.SetCollapsableDiv(data._icon is not null);
        _icon.Sprite = data._icon;
        _text.Text = data._text;
    }
}
