namespace FKW.MiniGames.Microphone;

/// <summary>Settings for trying a microphone game by hand; it has no behaviour.</summary>
public sealed class ShoutDebugLoader : Component
{
    public ShoutController? game { get; init; }

    public int style { get; init; }

    public float _difficultyValue { get; init; }
}
