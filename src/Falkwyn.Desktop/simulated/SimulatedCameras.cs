using SkiaSharp;

namespace Falkwyn.Desktop;

/// <summary>What the simulated camera sees.</summary>
public enum CameraView
{
    Scene,
    Picture,
    Real,
}

/// <summary>A back and a front camera that see a drawn scene, a picture held up to them, or what the computer's camera sees.</summary>
public sealed class SimulatedCameras(IPermissions permissions, SensorUse sensors, IRealDevices? real) : ICameras, IDisposable
{
    private const string Back = "Back camera";
    private const string Front = "Front camera";

    private readonly List<SimulatedCameraFeed> _feeds = [];

    // Where the picture is, and the picture decoded at the size at which a feed draws it. A picture may be far larger than the
    // phone's screen, so neither its file nor its whole pixels are kept: it is read again, a piece at a time, for a feed of
    // another size.
    private string? _file;
    private Texture? _picture;
    private (int Width, int Height) _pictureSize;
    private IRealCamera? _real;
    private int _viewNumber = 1;

    public IReadOnlyList<string> Names { get; } = [Back, Front];

    public bool HasPicture => _file is not null;

    public CameraView View
    {
        get;
        set
        {
            field = value == CameraView.Picture && !HasPicture ? CameraView.Scene : value;
            _viewNumber++;
        }
    }

    /// <exception cref="IOException">The file cannot be read, or is no picture.</exception>
    public void ShowPicture(string file)
    {
        // Decoded at once, for the size of a feed that is open, or as small as can be just to see that it is a picture.
        var path = Path.GetFullPath(file);
        var size = _feeds.Count > 0 ? Upright(_feeds[0].Texture) : (Width: 1, Height: 1);
        var picture = Texture.Decode(path, size.Width, size.Height) ?? throw new IOException($"{file} is not a PNG or JPEG picture.");
        _picture?.Destroy();
        (_file, _picture, _pictureSize) = (path, picture, size);
        View = CameraView.Picture;
    }

    public ICameraFeed Open(string name, int width, int height)
    {
        var feed = new SimulatedCameraFeed(name == Front, new Texture(width, height), sensors);
        _feeds.Add(feed);
        return feed;
    }

    public void Step()
    {
        _feeds.RemoveAll(feed => feed.Texture.IsDestroyed);
        var isAllowed = permissions.IsGranted(Permission.Camera);
        using var live = TakeRealFrame(isAllowed && _feeds.Exists(feed => feed.IsPlaying));
        foreach (var feed in _feeds)
        {
            feed.HasNewFrame = isAllowed && feed.IsPlaying && (View != CameraView.Real || live is not null);
            if (feed.HasNewFrame && (live is not null || feed.ViewNumber != _viewNumber))
            {
                feed.HasNewFrame = Expose(feed, live);
            }
        }
    }

    public void Dispose()
    {
        _real?.Dispose();
        _real = null;
    }

    // The drawn scene is rasterised on another core at the size that fills the frame, as a camera that starts shows nothing for
    // a moment: false, and no new frame, until it is.
    private bool Expose(SimulatedCameraFeed feed, SKImage? live)
    {
        var scene = View == CameraView.Scene ? Art.Load(feed.FacesFront ? "camera-team" : "camera-street") : null;
        var filled = scene is null ? default : feed.Filled(scene.Size);
        if (scene is not null && !scene.IsReadyAt(filled))
        {
            return false;
        }

        feed.ViewNumber = _viewNumber;
        var image = scene?.Resolve(filled, out _) ?? live ?? PictureFor(feed.Texture).Snapshot;
        feed.Expose(image, showWhole: View == CameraView.Picture);
        return true;
    }

    // The feed turns the picture upright, so its width spans the frame's height.
    private static (int Width, int Height) Upright(Texture frame) => (frame.Height, frame.Width);

    // A file that has gone or changed since leaves the picture as it was last read.
    private Texture PictureFor(Texture frame)
    {
        var size = Upright(frame);
        if (_picture is null || _pictureSize != size)
        {
            var picture = Decode(size);
            if (picture is not null || _picture is null)
            {
                _picture?.Destroy();
                _picture = picture ?? Texture.Paint(1, 1, _ => { });
            }

            _pictureSize = size;
        }

        return _picture;
    }

    private Texture? Decode((int Width, int Height) size)
    {
        try
        {
            return _file is null ? null : Texture.Decode(_file, size.Width, size.Height);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The picture shown to the camera can no longer be read: {error.Message}");
            return null;
        }
    }

    // The real camera is on only while the app is looking through it.
    private SKImage? TakeRealFrame(bool isWatched)
    {
        if (!isWatched || View != CameraView.Real)
        {
            Dispose();
        }
        else if ((_real ??= real?.OpenCamera()) is null)
        {
            View = CameraView.Scene;
        }

        return _real?.TakeFrame();
    }
}
