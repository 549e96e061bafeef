namespace FKW.MiniGames.PictureMatch;

/// <summary>Settings for trying picture match by hand; it has no behaviour.</summary>
public sealed class PictureMatchDebugLoader : Component
{
    public PictureMatchController? game { get; init; }

    public int style { get; init; }

    public int images { get; init; }

    public int rounds { get; init; }
}
