namespace FKW.MiniGames;

/// <summary>Hidden until the win, when it pops up: as one of its <see cref="sprites"/>, if it has any.</summary>
public sealed class ShowOnWin(int scaleSize = 1, float durationOfScale = 0.5f) : WinEffect
{
    public Sprite[] sprites { get; init; } = [];

    public bool FadeAway { get; init; }

    public float fadeDelay { get; init; } = 0.5f;

    public float fadeDuration { get; init; } = 4;

    public void Show()
    {
        Node.TweenScale(scaleSize, durationOfScale).Ease(Ease.OutCubic);
        if (FadeAway)
        {
            After(fadeDelay, () => OwnGraphic.TweenFade(0, fadeDuration).Ease(Ease.InSine));
        }
    }

    protected override void Play() => Show();

    protected override void OnCreate()
    {
        base.OnCreate();
        Node.Scaled(0);
        if (sprites.Length > 0)
        {
            OwnImage.Sprite = Rng.Pick(sprites);
        }
    }
}
