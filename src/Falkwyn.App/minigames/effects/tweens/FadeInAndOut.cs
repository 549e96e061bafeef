namespace FKW.MiniGames;

/// <summary>
/// Hides and shows another node, which has a group and an image, for random lengths of time. The timer graphic dims as each
/// showing runs out.
/// </summary>
public sealed class FadeInAndOut(Node target, Graphic timerEffectImage) : Component
{
    private const float FadeSeconds = 0.2f;

    public required (float Min, float Max) minAndMaxShowDuration { get; init; }

    public required (float Min, float Max) minAndMaxHideDuration { get; init; }

    public float maxFadeAlpha { get; init; } = 0.5f;

    /// <summary>The target takes the next of these at each showing.</summary>
    public Sprite[] images { get; init; } = [];

    protected override void OnStart() => StartRoutine(Cycle(target.Require<CanvasGroup>()));

    private IEnumerator<Wait> Cycle(CanvasGroup group)
    {
        for (var showing = 0; ; showing++)
        {
            var hiding = group.TweenFade(0, FadeSeconds).OnComplete(() => target.SetActive(false));
            timerEffectImage.TweenFade(0, FadeSeconds);
            yield return Wait.Seconds(Rng.Range(minAndMaxHideDuration.Min, minAndMaxHideDuration.Max));

            hiding.Kill();
            target.SetActive(true);
            group.TweenFade(1, FadeSeconds);
            if (images.Length > 0)
            {
                target.Require<Image>().Sprite = images[showing % images.Length];
            }

            var seconds = Rng.Range(minAndMaxShowDuration.Min, minAndMaxShowDuration.Max);
            timerEffectImage.Alpha = maxFadeAlpha;
            timerEffectImage.TweenFade(maxFadeAlpha / 2, seconds).Ease(Ease.InSine);
            yield return Wait.Seconds(seconds);
        }
    }
}
