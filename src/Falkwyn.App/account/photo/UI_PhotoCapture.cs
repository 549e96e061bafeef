namespace FKW.Common.UI;

/// <summary>Takes a still with the front camera, keeps it in the gallery, and hands back the part inside the frame.</summary>
public sealed class UI_PhotoCapture(DeviceCameraController _cam, Node _maskImg, Image _previewImg, Animator _animator)
    : UI_ViewInstance<UI_PreGame_PhotoCaptureArgs>
{
    /// <summary>The animator's parameter: 0 before the camera starts, 1 while it runs, 2 once the picture is taken.</summary>
    public const string StateParameter = "state";

    private Texture? _croppedImage;

    private enum Stage
    {
        Waiting,
        Running,
        Taken,
    }

    public override void OnDataSet()
    {
        base.OnDataSet();
        _cam.OnImageTaken += OnImageCaptured;
    }

    public void StartCamera()
    {
        _cam.StartCamera(true);
        _animator.SetInt(StateParameter, (int)Stage.Running);
    }

    public void TakePicture() => _cam.ProcessImage(_maskImg);

    public void PostCameraAction()
    {
        if (Data?._callback is { } callback)
        {
            callback(_croppedImage);
        }
        else
        {
            FKW_Logger.LogError("Error, no callback for camera to send result image");
        }

        Data?.Remove();
    }

    // Encoding the still takes a few frames' time, which the preview would freeze for: it is done on another core.
    private static async Task SaveImageAsync(Texture picture) =>
        PhotoAlbum.Save(await Background.Run(picture.EncodePng), "falkwyn_teamPhoto");

    private void OnImageCaptured(Texture full, Texture? masked)
    {
        _animator.SetInt(StateParameter, (int)Stage.Taken);
        _previewImg.Texture = _croppedImage = masked;
        SaveImageAsync(full).Forget();
    }
}
