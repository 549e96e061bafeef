namespace FKW.MiniGames;

/// <summary>On the win, shows another picture and brings it forward at three times its size.</summary>
public sealed class ChangeSpriteOnWin(Image image, Sprite? completeSprite, float moveAmount = 0, Explosion? explosion = null) : WinEffect
{
    public void MoveToCenter() => Node.TweenLocalMoveY(moveAmount, 1);

    protected override void Play()
    {
        explosion?.Explode(Node.Position, 1, (int)ScreenHeight / 5);
        image.Sprite = completeSprite;
        Node.TweenScale(3, 1);
        MoveToCenter();
    }
}
