namespace Falkwyn.Engine;

/// <summary>Tweens, pauses and calls on one timeline. It plays, loops and is killed as a whole, and dies with its last target.</summary>
public sealed class Sequence() : Tween(Engine.Ease.Linear)
{
    private readonly List<Step> _steps = [];
    private float _duration;
    private float _lastStart;

    public override float Duration => _duration;

    internal override bool HasTarget => _steps.Exists(static step => step.Tween.HasTarget);

    internal override bool LostTarget => HasTarget && _steps.TrueForAll(static step => step.Tween.LostTarget || !step.Tween.HasTarget);

    private protected override bool IsOpenEnded => _steps.Exists(static step => step.Tween.IsEndless);

    /// <summary>Plays <paramref name="tween"/> after everything so far.</summary>
    public Sequence Append(Tween tween) => At(_duration, tween);

    /// <summary>Plays <paramref name="tween"/> together with the step added last.</summary>
    public Sequence Join(Tween tween) => At(_lastStart, tween);

    public Sequence Wait(float seconds)
    {
        _lastStart = _duration;
        _duration += Math.Max(0, seconds);
        return this;
    }

    /// <summary>Calls <paramref name="action"/> after everything so far.</summary>
    public Sequence Do(Action action) => At(_duration, action);

    public Sequence At(float seconds, Action action) => At(seconds, Tweens.After(null, 0, action));

    /// <summary>Plays <paramref name="tween"/> from a given time. A sequence that is over leaves the tween to play by itself.</summary>
    public Sequence At(float seconds, Tween tween)
    {
        if (!IsPlaying)
        {
            return this;
        }

        tween.Driven = true;
        _steps.Insert(_steps.FindLastIndex(step => step.Start <= seconds) + 1, new Step(seconds, tween));
        _lastStart = seconds;
        _duration = Math.Max(_duration, seconds + tween.FiniteLength);
        return this;
    }

    internal override bool Moves(object target) => _steps.Exists(step => step.Tween.Moves(target));

    private protected override void Render(float progress)
    {
        var time = progress * _duration;
        ResetStepsAfter(time);
        for (var i = 0; i < _steps.Count && IsPlaying && _steps[i].Start <= time; i++)
        {
            _steps[i].Begun = true;
            _steps[i].Tween.Seek(time - _steps[i].Start);
        }
    }

    private protected override void Rewind() => ResetStepsAfter(float.NegativeInfinity);

    private protected override void Killed() => _steps.ForEach(static step => step.Tween.Kill());

    // Latest first, so that of several steps on one value the earliest has the last word.
    private void ResetStepsAfter(float time)
    {
        for (var i = _steps.Count - 1; i >= 0 && _steps[i].Start > time; i--)
        {
            if (_steps[i].Begun)
            {
                _steps[i].Begun = false;
                _steps[i].Tween.Reset();
            }
        }
    }

    private sealed record Step(float Start, Tween Tween)
    {
        public bool Begun { get; set; }
    }
}
