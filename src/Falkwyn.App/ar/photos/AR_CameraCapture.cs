namespace FKW.Quest;

/// <summary>Photographs what the AR camera on its node sees, without controls or plane overlays.</summary>
public sealed class AR_CameraCapture : VolatileSingleton<AR_CameraCapture>
{
    private bool _captureRequired;

    /// <summary>Carries the picture as a PNG.</summary>
    public event Action<byte[]?>? OnPictureCaptured;

    public void CaptureImage()
    {
        SC_AR.Instance?.SetPlanes(false);
        _captureRequired = true;
    }

    protected override void OnLateUpdate()
    {
        if (!_captureRequired)
        {
            return;
        }

        _captureRequired = false;
        var picture = Node.Get<SpaceCamera>()?.Render();
        SC_AR.Instance?.SetPlanes(true);
        if (picture is null)
        {
            PhotoAlbum.Report(saved: false, this);
            return;
        }

        var png = picture.EncodePng();
        picture.Destroy();
        OnPictureCaptured?.Invoke(png);
        PhotoAlbum.SaveWithToast(png, this);
    }
}
