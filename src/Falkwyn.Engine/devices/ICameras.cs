namespace Falkwyn.Engine;

/// <summary>The phone's cameras.</summary>
public interface ICameras
{
    /// <summary>The back camera comes first and the front camera last.</summary>
    IReadOnlyList<string> Names { get; }

    /// <summary>Makes a stopped feed of a camera, which the caller disposes of. The size is a wish.</summary>
    ICameraFeed Open(string name, int width, int height);
}
