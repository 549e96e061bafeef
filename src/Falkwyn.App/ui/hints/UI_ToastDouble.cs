/*
 * Copies a toast's args into its nodes when the base class calls ConfigureUI, just before it
 * starts the clip.
 */
namespace FKW.Common.UI;

/// <summary>The view of a two-line toast.</summary>
public sealed class UI_ToastDouble(
    Label _textMain, Label _textSub, Animator subAnimator, Graphic _boarder, Image _main, AsyncImageLoader _icon)
    : UI_Toast<UI_ToastDoubleArgs>(subAnimator)
{
    protected override void ConfigureUI(UI_ToastDoubleArgs data)
    {
        (_boarder.Color, _main.Sprite, _textMain.Text, _textSub.Text) = (data._colour, data._main, data._text1, data._text2);
        _icon.LoadImage(data._imagePath, data._icon, false);
        // Only an icon without a path takes the toast's colour; a picture from storage is not
        // tinted here.
        if (string.IsNullOrEmpty(data._imagePath))
        {
            _icon.Image.Color = data._colour;
        }
    }
}
