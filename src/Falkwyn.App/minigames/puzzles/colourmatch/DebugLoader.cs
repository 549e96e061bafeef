namespace FKW.MiniGames.ColourMatch;

/// <summary>A handle for trying colour match by hand; it has no behaviour.</summary>
public sealed class DebugLoader : Component
{
    public ColourMatchController? game { get; init; }
}
