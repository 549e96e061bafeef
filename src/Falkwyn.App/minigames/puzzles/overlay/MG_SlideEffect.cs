namespace FKW.MiniGames.Overlay;

/// <summary>Wipes a picture in on the win, and in and out again between rounds.</summary>
public sealed class MG_SlideEffect(Image image) : Component
{
    public void Activate() => Wipe(2);

    public void ActivateSmallWin() => Wipe(1).ThereAndBack();

    protected override void OnStart()
    {
        var (winable, rounds) = (Node.FindInParents<IWinable>(), Node.FindInParents<IPlayInRounds>());
        winable?.OnWin += Activate;
        rounds?.newRound += ActivateSmallWin;
        WhenDestroyed(() =>
        {
            winable?.OnWin -= Activate;
            rounds?.newRound -= ActivateSmallWin;
        });
    }

    private Tween Wipe(float seconds)
    {
        // A wipe that began halfway through another would return there, and stay over the target.
        image.KillTweens();
        (image.FillAmount, image.Enabled) = (0, true);
        Node.BringToFront();
        return image.TweenFill(1, seconds);
    }
}
