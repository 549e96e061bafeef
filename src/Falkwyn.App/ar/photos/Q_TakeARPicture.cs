/*
 * Connects a press to AR_CameraCapture and its finished picture to the preview; if no capture
 * exists when the button is created, a press does nothing.
 */
namespace FKW.Quest;

/// <summary>The shutter of the AR scene.</summary>
public sealed class Q_TakeARPicture(Image previewImage, Animator previewAnim) : PictureButton(previewImage, previewAnim)
{
    protected override void OnCreate()
    {
        if (AR_CameraCapture.Instance is { } capture)
        {
            capture.OnPictureCaptured += OnPictureCaptured;
            WhenDestroyed(() => capture.OnPictureCaptured -= OnPictureCaptured);
            Button.Clicked += capture.CaptureImage;
        }
    }
}
