namespace FKW.MiniGames.Overlay;

/// <summary>Settings for trying overlay match by hand; it has no behaviour.</summary>
public sealed class OverlayMatchDebugLoader : Component
{
    public OverlayMatchController? game { get; init; }

    public int style { get; init; }

    public int _numRounds { get; init; }

    public string? _diff { get; init; }
}
