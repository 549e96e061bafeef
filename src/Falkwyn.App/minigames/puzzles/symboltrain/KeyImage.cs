namespace FKW.MiniGames.SymbolTrain;

/// <summary>One target in a key panel: an icon on a tile. The main image is the one that its found effects play on.</summary>
public sealed class KeyImage(Image tile, Image icon, Image mainImage) : Component
{
    public Image ReturnTile() => tile;

    public Image ReturnIcon() => icon;

    public Image ReturnMainImage() => mainImage;
}
