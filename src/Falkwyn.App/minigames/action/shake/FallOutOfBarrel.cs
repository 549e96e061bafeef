namespace FKW.MiniGames.Shake;

/// <summary>Stops shaking and tumbles down, by one and a half times its height, when a bar reaches 1.</summary>
public sealed class FallOutOfBarrel(Slider slider) : SliderSkin(slider)
{
    protected override void Show(float value)
    {
        if (value == 1)
        {
            Node.KillTweens();
            Node.TweenRotation(-360, 2, Turn.Full).Ease(Ease.Linear);
            Node.TweenLocalMoveY(Node.LocalPosition.Y - 1.5f * Node.Height, 2);
            Node.Get<ShakeImage>()?.Enabled = false;
            Enabled = false;
        }
    }
}
