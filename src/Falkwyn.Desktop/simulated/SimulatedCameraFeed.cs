using SkiaSharp;

namespace Falkwyn.Desktop;

/// <summary>The sensor of one of the <see cref="SimulatedCameras"/>.</summary>
internal sealed class SimulatedCameraFeed(bool facesFront, Texture texture, SensorUse sensors) : ICameraFeed
{
    private IDisposable? _use;

    public bool FacesFront => facesFront;

    public Texture Texture => texture;

    public int RotationAngle => 90;

    public bool IsVerticallyMirrored => false;

    public bool IsPlaying => _use is not null;

    public bool HasNewFrame { get; set; }

    /// <summary>Which view the texture holds, so that a still one is painted only once.</summary>
    public int ViewNumber { get; set; }

    public void Play() => _use ??= sensors.Use(Sensor.Camera);

    public void Stop()
    {
        _use?.Dispose();
        (_use, HasNewFrame) = (null, false);
    }

    public void Dispose()
    {
        Stop();
        texture.Destroy();
    }

    /// <summary>The size in pixels of an upright picture that fills the frame, cropped.</summary>
    public Vector2 Filled(Vector2 size) => size * MathF.Max(texture.Height / size.X, texture.Width / size.Y);

    /// <summary>Takes an upright image, either whole or cropped to fill the frame.</summary>
    public void Expose(SKImage image, bool showWhole)
    {
        var (across, down) = (texture.Height / (float)image.Width, texture.Width / (float)image.Height);
        var frame = Texture.Paint(texture.Width, texture.Height, canvas =>
        {
            canvas.Clear(SKColors.DimGray);
            canvas.Translate(texture.Width / 2f, texture.Height / 2f);
            canvas.RotateDegrees(-RotationAngle);
            canvas.Scale(showWhole ? Math.Min(across, down) : Math.Max(across, down));
            canvas.DrawImage(image, -image.Width / 2f, -image.Height / 2f, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        });
        texture.SetPixels(frame.Pixels);
    }
}
