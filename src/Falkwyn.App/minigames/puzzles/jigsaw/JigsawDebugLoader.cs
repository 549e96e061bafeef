namespace FKW.MiniGames.Jigsaw;

/// <summary>Settings for trying a jigsaw by hand; it has no behaviour.</summary>
public sealed class JigsawDebugLoader : Component
{
    public JigsawController? game { get; init; }

    public int style { get; init; }

    public Sprite? image { get; init; }

    public Sprite? puzzleBackground { get; init; }

    public int numberOfPieces { get; init; }

    public bool firstPieceInPlace { get; init; }
}
