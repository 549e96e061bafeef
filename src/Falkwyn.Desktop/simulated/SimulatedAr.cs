namespace Falkwyn.Desktop;

/// <summary>The phone's AR support, and how far it has been carried about the simulated place.</summary>
public sealed class SimulatedAr : IArDevice
{
    private const float Pace = 1;

    public ArSupport Support { get; set; }

    public Vector2 Offset { get; set; }

    public void Install() => Support = Support == ArSupport.NeedsInstall ? ArSupport.Supported : Support;

    public void Stride(float bearing, float seconds)
    {
        var (east, north) = MathF.SinCos(float.DegreesToRadians(bearing));
        Offset += new Vector2(east, north) * Pace * seconds;
    }
}
