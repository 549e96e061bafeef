namespace FKW.MiniGames.NumberOrder;

/// <summary>Makes a board of pictures, which are pressed in the order given here.</summary>
public sealed class MG_StyleNumberJumpButtons(Sprite[] pictures) : Component
{
    public IReadOnlyList<Sprite> sprites => pictures;

    public int requiredNumberOfCells => pictures.Length;
}
