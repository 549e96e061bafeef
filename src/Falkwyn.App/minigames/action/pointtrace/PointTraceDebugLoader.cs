namespace FKW.MiniGames.PointTrace;

/// <summary>Settings for trying a point-trace game by hand; it has no behaviour.</summary>
public sealed class PointTraceDebugLoader : Component
{
    public PointTraceController? game { get; init; }

    public int style { get; init; }

    public bool bailOnHit { get; init; }

    public bool showOrderHints { get; init; }

    public string? imgBackdrop { get; init; }

    public string? hitMap { get; init; }

    public int numRounds { get; init; }
}
