namespace FKW.Common.UI;

/// <summary>Puts a picture of the whole screen on an image.</summary>
public sealed class ScreenshotAndApplyTexture(Image image) : Component
{
    private Texture? _shot;

    public event Action? onScreenShot;

    public void TakeScreenshot() => AtEndOfFrame(() =>
    {
        var before = _shot;
        image.Texture = _shot = Capture.Screen();
        before?.Destroy();
        onScreenShot?.Invoke();
    });

    protected override void OnDestroy() => _shot?.Destroy();
}
