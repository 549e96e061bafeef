namespace FKW.MiniGames.TapIt;

/// <summary>Settings for trying a tap-it game by hand; it has no behaviour.</summary>
public sealed class ClickerDebugLoader : Component
{
    public ClickerController? game { get; init; }

    public int style { get; init; }

    public float decayrate { get; init; }
}
