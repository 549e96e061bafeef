namespace FKW.MiniGames.Anagram;

/// <summary>The window through which the answer is read.</summary>
public sealed class CipherSelectionZone(Node frame) : Component
{
    /// <summary>Widens what is drawn of the window, so that it does not cut through large letters.</summary>
    public void FrameTiles(float tileSize) => frame.Size(MathF.Max(Node.Width, 1.35f * tileSize), Node.Height);

    public void ResizeCollider() => Node.Require<BoxCollider>().Size = Node.Size;
}
