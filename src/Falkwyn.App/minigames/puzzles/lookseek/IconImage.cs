namespace FKW.MiniGames.LookSeek;

/// <summary>The picture of an entry in the collection panel.</summary>
public sealed class IconImage(Image replaceableImage) : Component
{
    private string _spriteName = "";

    public void SetImage(Sprite sprite) => (replaceableImage.Sprite, _spriteName) = (sprite, sprite.Name);

    public string ReturnSpriteName() => _spriteName;

    public Image ReturnImage() => replaceableImage;
}
