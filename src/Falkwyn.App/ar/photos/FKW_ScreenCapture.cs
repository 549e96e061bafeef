namespace FKW.Common.Util;

/// <summary>Saves the whole screen to the gallery.</summary>
public sealed class FKW_ScreenCapture : SimpleSingleton<FKW_ScreenCapture>
{
    /// <summary>Carries the picture as a PNG.</summary>
    public event Action<byte[]?>? OnPictureCaptured;

    public void TakeScreenshot() => AtEndOfFrame(() =>
    {
        var screen = Capture.Screen();
        var png = screen.EncodePng();
        screen.Destroy();
        OnPictureCaptured?.Invoke(png);
        SaveImage(png);
    });

    public void SaveImage(byte[] png) => PhotoAlbum.SaveWithToast(png, this);
}
