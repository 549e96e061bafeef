namespace FKW.Quest;

/// <summary>The outro's opening, which moves on to page 1 by itself.</summary>
public sealed class Q_OutroTunnel(int pageIndex, Animator animator) : TunnelPage(pageIndex, animator), I_CanvasPagerButton
{
    public event Action<int>? OnNarractiveIndex;

    protected override void OnStart()
    {
        base.OnStart();
        After(Duration, () => OnNarractiveIndex?.Invoke(1));
    }
}

/// <summary>The page that tells the outro, under a shower of particles.</summary>
public sealed class Q_OutroDetailPage(int pageIndex, FKW_BaseCanvasEffect _effect) : FKW_CanvasFader(pageIndex)
{
    protected override void OnShown() => _effect.Play(Display.Phone.Scale);
}

/// <summary>The last page, which invites a review of the app.</summary>
public sealed class Q_OutroThanksPage(int pageIndex) : FKW_CanvasFader(pageIndex)
{
    protected override void OnShown() => FKW_ReviewManager.Instance.InvokeReview();
}
