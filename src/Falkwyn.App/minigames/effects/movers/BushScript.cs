namespace FKW.MiniGames;

/// <summary>A bush that fades when it is tapped, and sends flying whatever hid in it.</summary>
public sealed class BushScript : Effect, IClickHandler
{
    public void OnPointerClick(PointerEvent e)
    {
        Node.FindAll<MoveOffScreen>().ForEach(hider => hider.Move());
        OwnGraphic.TweenFade(0.01f, 1.5f).Ease(Ease.InCubic);
    }
}
