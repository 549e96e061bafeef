namespace FKW.Common.Util;

/// <summary>Shows the front or the back camera, upright, in a preview, and takes stills. The caller obtains the permission.</summary>
public sealed class DeviceCameraController(Image image, AspectFitter imageFitter) : Component
{
    // A feed that is narrower than this has not delivered a frame yet.
    private const int LeastWidth = 100;

    private static readonly Rect Whole = new(0, 0, 1, 1);
    private static readonly Rect Flipped = new(0, 1, 1, -1);

    private ICameraFeed? frontCameraTexture;
    private ICameraFeed? backCameraTexture;
    private ICameraFeed? activeCameraTexture;
    private int _lastCamRot;

    /// <summary>Raised with the upright still and its part under the mask, or with the raw still alone. The listener owns them.</summary>
    public event Action<Texture, Texture?>? OnImageTaken;

    public event Action? OnCameraStart;

    /// <summary>Raised by every <see cref="StopCamera"/>, also when nothing was playing.</summary>
    public event Action? OnCameraStop;

    public bool IsCamActive { get; private set; }

    public bool CameraReady => frontCameraTexture is not null;

    public bool FrontCam { get; private set; } = true;

    public ICameraFeed? GetCamTexture() => activeCameraTexture;

    public void StartCamera(bool front)
    {
        FrontCam = front;
        if (!CameraReady)
        {
            Initialise();
        }

        if ((front ? frontCameraTexture : backCameraTexture) is not { } feed)
        {
            StopCamera();
            return;
        }

        activeCameraTexture?.Stop();
        activeCameraTexture = feed;
        image.Texture = feed.Texture;
        feed.Play();
        IsCamActive = true;
        OnCameraStart?.Invoke();
    }

    public void StopCamera()
    {
        IsCamActive = false;
        if (activeCameraTexture is { } feed)
        {
            feed.Stop();
            image.Texture = null;
        }

        OnCameraStop?.Invoke();
    }

    public void SwitchCamera() => StartCamera(front: activeCameraTexture != frontCameraTexture);

    /// <summary>Stops the camera at the end of the frame, and leaves its last picture in the preview.</summary>
    public void ProcessImage(Node? mask)
    {
        if (IsCamActive)
        {
            AtEndOfFrame(() => TakeStill(mask));
        }
    }

    protected override void OnUpdate()
    {
        if (IsCamActive && activeCameraTexture is { Texture.Width: >= LeastWidth } feed)
        {
            imageFitter.Ratio = (float)feed.Texture.Width / feed.Texture.Height;
            _lastCamRot = feed.RotationAngle;
            image.Node.LocalRotation = -_lastCamRot;
            image.Window = feed.IsVerticallyMirrored == FrontCam ? Whole : Flipped;
        }
    }

    protected override void OnDestroy()
    {
        frontCameraTexture?.Dispose();
        backCameraTexture?.Dispose();
        frontCameraTexture = backCameraTexture = activeCameraTexture = null;
        IsCamActive = false;
    }

    private static ICameraFeed Open(string name) => Device.Cameras.Open(name, 800, 600);

    private void Initialise()
    {
        if (Device.Cameras.Names is not { Count: > 0 } names)
        {
            FKW_Logger.Log("No devices cameras found");
            return;
        }

        frontCameraTexture = Open(names[^1]);
        backCameraTexture = Open(names[0]);
    }

    private void TakeStill(Node? mask)
    {
        if (!IsCamActive || activeCameraTexture is not { Texture: var live })
        {
            return;
        }

        var still = new Texture(live.Width, live.Height);
        still.SetPixels(live.Pixels);
        StopCamera();
        (image.Texture, image.Window) = (still, Whole);
        if (mask is null)
        {
            OnImageTaken?.Invoke(still, null);
        }
        else
        {
            OnImageTaken?.Invoke(FKW_Tools.Orientate(still, -_lastCamRot), FKW_Tools.GetTextureIntersection(image, still, mask));
        }
    }
}
