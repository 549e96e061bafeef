namespace FKW.Quest.UI;

/// <summary>The tutorial over a running game. It stays until its bar has drained, or until it is tapped.</summary>
public sealed class Q_ChalTutPopup(Button _clickBlocker, Image _countdown, float _durMax) : Component
{
    protected override void OnCreate()
    {
        _countdown.FillAmount = 0;
        _clickBlocker.Clicked += () => SetShown(false);
        Q_ChalTutInvoke.OnChallengeTutorialInvoked.Follow(this, OnInvoked);
    }

    private void OnInvoked()
    {
        SetShown(true);
        StartRoutine(TimedTutorial(_durMax));
    }

    private IEnumerator<Wait> TimedTutorial(float dur)
    {
        yield return Wait.Over(dur, share => _countdown.FillAmount = 1 - share);
        SetShown(false);
    }

    private void SetShown(bool shown)
    {
        StopAllRoutines();
        Node.Require<Animator>().SetBool("show", shown);
    }
}
