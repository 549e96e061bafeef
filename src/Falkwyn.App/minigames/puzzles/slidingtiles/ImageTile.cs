namespace FKW.MiniGames.SlidingTiles;

/// <summary>A piece of the picture, which knows the cell where it belongs.</summary>
public sealed class ImageTile(GridPoint coordinates, Image rawImg) : Component
{
    public GridPoint Coordinates => coordinates;

    public Image RawImg => rawImg;
}
