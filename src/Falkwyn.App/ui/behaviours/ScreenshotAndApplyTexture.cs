namespace FKW.Common.UI;

/// <summary>Puts a picture of the whole screen on an image, for it to burn or glitch away.</summary>
public sealed class ScreenshotAndApplyTexture(Image image) : Component
{
    // The picture is only seen while it burns or glitches away, so half the screen's resolution does, at a quarter of the memory
    // and of the time that taking it holds the frame; a window that shows the screen smaller needs only as many as it shows.
    private const float Scale = 0.5f;

    private Texture? _shot;

    public event Action? onScreenShot;

    public void TakeScreenshot() => AtEndOfFrame(() =>
    {
        var before = _shot;
        image.Texture = _shot = Take();
        before?.Destroy();
        onScreenShot?.Invoke();
    });

    /// <summary>A new picture of the screen, which the caller owns.</summary>
    public static Texture Take() => Capture.ScreenAsShown(Scale);

    protected override void OnDestroy() => _shot?.Destroy();
}
