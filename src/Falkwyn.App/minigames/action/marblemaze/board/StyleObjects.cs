namespace FKW.MiniGames.MarbleMaze;

/// <summary>The look of a maze: a sprite for each of the six kinds of tile, which are told apart by their names.</summary>
/// <param name="ImageDict">Sprites by tile name.</param>
public sealed class StyleObjects(IReadOnlyDictionary<string, Sprite?> ImageDict, bool freezeRotation = false) : Component
{
    public const string BaseTile = "BaseTile";
    public const string EmptyTile = "EmptyTile";
    public const string TargetBall = "TargetBall";
    public const string Exit = "Exit";
    public const string Trap = "Trap";
    public const string Obstacle = "Obstacle";

    public Node SetImage(Node tile)
    {
        if (ImageDict.GetValueOrDefault(tile.Name) is { } sprite && tile.Get<Image>() is { } image)
        {
            image.Sprite = sprite;
            FreezeRotation(tile);
        }

        return tile;
    }

    public void FreezeRotation(Node tile)
    {
        if (freezeRotation)
        {
            tile.Get<Rigidbody>()?.FreezeRotation = Enabled;
        }
    }
}
