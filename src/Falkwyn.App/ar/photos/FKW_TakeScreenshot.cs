/*
 * Hides the given controls, has FKW_ScreenCapture take the screen, and shows the controls again a
 * frame later. The finished PNG comes back through OnPictureCaptured, which fills the preview.
 */
namespace FKW.Common.UI;

/// <summary>Takes a screenshot without the view's controls in it.</summary>
public sealed class FKW_TakeScreenshot(
    Image previewImage, Animator previewAnim, CanvasGroup[] canvasGroupsToHide, CollapsableLayout[] collapsableLayouts)
    : PictureButton(previewImage, previewAnim)
{
    protected override void OnCreate()
    {
        var capture = FKW_ScreenCapture.Instance;
        capture.OnPictureCaptured += OnPictureCaptured;
        WhenDestroyed(() => capture.OnPictureCaptured -= OnPictureCaptured);
        Button.Clicked += () => StartRoutine(Shoot(capture));
    }

    private IEnumerator<Wait> Shoot(FKW_ScreenCapture capture)
    {
        ShowControls(false);
        capture.TakeScreenshot();
        // The screen is captured at the end of the frame, so showing the controls before then
        // would put them in the picture.
        yield return Wait.Frame;
        ShowControls(true);
    }

    private void ShowControls(bool shown)
    {
        Array.ForEach(canvasGroupsToHide, group => group.Alpha = shown ? 1 : 0);
        Array.ForEach(collapsableLayouts, layout => layout.SetCollapsableDiv(shown));
    }
}
