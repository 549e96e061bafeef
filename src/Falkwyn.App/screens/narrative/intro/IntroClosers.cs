namespace FKW.Quest;

/// <summary>A last page that ends the intro with a flight down a tunnel.</summary>
public sealed class Q_IntroTunnel(int pageIndex, Animator animator) : TunnelPage(pageIndex, animator)
{
    protected override void OnShown()
    {
        After(Duration, this.EndIntro);
        _animator.SetBool("show", true);
    }
}

/// <summary>A last page that ends the intro by fading out.</summary>
public sealed class Q_FinalPage(int pageIndex) : FKW_CanvasFader(pageIndex)
{
    private const float FadeSeconds = 2;

    private bool _completing;

    public void Complete()
    {
        if (!_completing)
        {
            _completing = true;
            StartRoutine(HideFade(FadeSeconds));
            After(FadeSeconds, this.EndIntro);
        }
    }
}

/// <summary>Ends the intro at once.</summary>
public sealed class Q_CompleteIntroBtn : UI_Button
{
    protected override void OnCreate() => Button.Clicked += this.EndIntro;
}
