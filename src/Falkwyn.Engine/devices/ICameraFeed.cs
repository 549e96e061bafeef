namespace Falkwyn.Engine;

/// <summary>The live picture of one camera. Disposing of it stops it and destroys its texture.</summary>
public interface ICameraFeed : IDisposable
{
    /// <summary>The latest frame, lying on its side as a phone's sensor does.</summary>
    Texture Texture { get; }

    /// <summary>How many degrees clockwise the picture must be turned to stand upright.</summary>
    int RotationAngle { get; }

    bool IsVerticallyMirrored { get; }

    bool IsPlaying { get; }

    /// <summary>Whether the camera delivered a picture in this frame.</summary>
    bool HasNewFrame { get; }

    void Play();

    void Stop();
}
