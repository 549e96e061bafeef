namespace FKW.MiniGames.SweetSpot;

/// <summary>On the win, jumps to a platform and cheers there, firing the <see cref="Explosion"/> on its node.</summary>
public sealed class GlimmetCelebrate(Node platform, Sprite? completeSprite) : WinEffect
{
    public void Celebrate() => Node.TweenJump(platform.Position, 100, 1, 1).Ease(Ease.InOutSine).OnComplete(ChangeSprite);

    public void ChangeSprite()
    {
        Node.Require<Explosion>().TriggerExplosion(Node.Position, 1, 1500);
        OwnImage.Sprite = completeSprite;
    }

    protected override void Play() => Celebrate();
}
