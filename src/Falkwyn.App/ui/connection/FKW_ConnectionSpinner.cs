namespace FKW.Common.UI;

/// <summary>A scene's spinner for the wait until the network is verified.</summary>
public sealed class FKW_ConnectionSpinner : VolatileSingleton<FKW_ConnectionSpinner>
{
    private const float ScaleSeconds = 0.5f;

    /// <summary>Shows it until the network is verified, and for <paramref name="dur"/> seconds at most.</summary>
    public void AddLoading(float dur)
    {
        StopAllRoutines();
        Node.KillTweens();
        StartRoutine(Loading(Time.Seconds + dur));
    }

    protected override void OnAttached() => Node.Scaled(0);

    private IEnumerator<Wait> Loading(float deadline)
    {
        var growing = Node.TweenScale(1, ScaleSeconds);
        var spin = Node.TweenRotation(-360, 4, Turn.Relative).Ease(Ease.Linear).Loops(Tween.Endless, Loop.Incremental);
        yield return Wait.Until(() => AppRoot.Instance.NetworkVerifyer.Status == NetworkStatus.Verified || Time.Seconds >= deadline);
        growing.Kill();
        Node.TweenScale(0, ScaleSeconds).OnComplete(spin.Kill);
    }
}
