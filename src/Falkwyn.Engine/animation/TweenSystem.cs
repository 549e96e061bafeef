namespace Falkwyn.Engine;

/// <summary>Advances one world's tweens and animator clips, oldest first, so that the newest on a value has the last word.</summary>
internal sealed class TweenSystem : WorldSystem
{
    private readonly List<Tween> _tweens = [];

    /// <summary>The wobbles that hold a value away from its rest just now.</summary>
    public List<Wobble> Displacing { get; } = [];

    /// <summary>Advances a tween; one that throws is logged once and killed.</summary>
    public static void Advance(Tween tween, float seconds)
    {
        try
        {
            tween.Advance(seconds);
        }
        catch (Exception error)
        {
            Log.Exception(error, (object?)tween.Player ?? "Tween");
            tween.Kill();
        }
    }

    public void Add(Tween tween) => _tweens.Add(tween);

    public void Kill(Predicate<Tween> match) =>
        _tweens.FindAll(tween => tween is { Driven: false, Player: null } && match(tween)).ForEach(static tween => tween.Kill());

    protected internal override void Animate()
    {
        // What a completion callback starts first moves in the next frame.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            var seconds = Time.FrameDelta * (_tweens[i].Player?.Pace ?? 1);
            if (!_tweens[i].Driven && (seconds != 0 || _tweens[i].Player?.IsGoing() == true))
            {
                Advance(_tweens[i], seconds);
            }
        }

        _tweens.RemoveAll(static tween => tween.Driven || !tween.IsPlaying);
    }
}
