/*
 * Puts a random sprite on the image at creation, if asked to, and at each SetImage call; an empty
 * array leaves the image as it is.
 */
namespace FKW.MiniGames.NumberOrder;

/// <summary>Gives an image one of several pictures.</summary>
public sealed class RandomiseImage(Image image, Sprite[] sprites, bool setSpriteAtStart = true) : Component
{
    public void SetImage() => image.Sprite = sprites.Length > 0 ? Rng.Pick(sprites) : image.Sprite;

    protected override void OnCreate()
    {
        if (setSpriteAtStart)
        {
            SetImage();
        }
    }
}
