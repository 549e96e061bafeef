namespace FKW.Common.UI;

/// <summary>A button that takes a picture and shows it in a preview.</summary>
public abstract class PictureButton(Image _previewImage, Animator _previewAnim) : UI_Button
{
    protected void OnPictureCaptured(byte[]? png)
    {
        if (png is null)
        {
            FKW_Logger.LogError("AR Picture capture failed, null bytes[]");
            return;
        }

        _previewImage.Sprite = FKW_Tools.ByteToSprite(png);
        _previewAnim.SetTrigger("show");
    }
}
