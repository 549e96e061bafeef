using Falkwyn.Cloud;

namespace Falkwyn.Driver;

/// <summary>The world around a simulated phone: what its sensors sense, and what it has sent out.</summary>
public interface ISimulator
{
    bool IsWalking { get; }

    /// <summary>Degrees clockwise from north.</summary>
    float Heading { get; set; }

    /// <summary>From -1 to 1 each way: x lowers the right edge, y the top edge.</summary>
    Vector2 Tilt { get; set; }

    bool IsShaking { get; set; }

    /// <summary>0 is silence and 1 a shout.</summary>
    float Loudness { get; set; }

    NetworkQuality Network { get; set; }

    bool IsInBackground { get; set; }

    string Clipboard { get; set; }

    /// <summary>The addresses that the app has opened in the browser, oldest first.</summary>
    IReadOnlyList<string> OpenedLinks { get; }

    /// <summary>Sets off at a run, or is there at once.</summary>
    void GoTo(double latitude, double longitude, bool atOnce);

    /// <summary>Holds a picture file in front of the camera; null puts it away.</summary>
    void ShowToCamera(string? file);
}
