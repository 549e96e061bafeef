namespace FKW.Quest;

/// <summary>A page that lasts as long as its animator's tunnel clip.</summary>
public abstract class TunnelPage(int pageIndex, Animator animator) : FKW_CanvasFader(pageIndex)
{
    public const string Clip = "TunnelFade";

    private const float SecondsWithoutClip = 3;

    protected Animator _animator => animator;

    protected float Duration => _animator.ClipLength(Clip) ?? SecondsWithoutClip;
}
