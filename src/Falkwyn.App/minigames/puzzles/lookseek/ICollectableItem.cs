namespace FKW.MiniGames.LookSeek;

/// <summary>The source of the targets that a collection panel shows.</summary>
public interface ICollectableItem
{
    event Action? isSetUp;

    IReadOnlyList<Sprite> ReturnKeyImageSprites();

    Sprite? ReturnTileBackgroundSprite();
}
