namespace Falkwyn.Engine;

/// <summary>
/// A change spread over time. It plays by itself from the moment it is made, unless a <see cref="Sequence"/> takes it over,
/// reads its starting value when it first moves, and dies with its target.
/// </summary>
public abstract class Tween
{
    /// <summary>The loop count of a tween that never ends.</summary>
    public const int Endless = -1;

    private Ease _ease;
    private float _delay;
    private int _loops = 1;
    private Loop _loop;
    private Action? _completed;
    private double _elapsed;
    private int _leg;
    private bool _atEnd;

    private protected Tween(Ease ease)
    {
        _ease = ease;
        World.Use<TweenSystem>().Add(this);
    }

    /// <summary>False once the tween has completed or been killed.</summary>
    public bool IsPlaying { get; private set; } = true;

    /// <summary>The seconds that one leg takes.</summary>
    public abstract float Duration { get; }

    /// <summary>The seconds from start to completion, with the delay and every leg; infinite for an endless tween.</summary>
    public float Length => IsEndless ? float.PositiveInfinity : _delay + Duration * _loops;

    /// <summary>Whether a sequence moves this tween, in place of the frame loop.</summary>
    internal bool Driven { get; set; }

    /// <summary>The animator whose clip this is: it sets the pace, and nothing else stops the clip.</summary>
    internal Animator? Player { get; init; }

    internal bool IsEndless => _loops < 0 || IsOpenEnded;

    internal virtual bool HasTarget => true;

    internal abstract bool LostTarget { get; }

    /// <summary>The length, counting an endless tween as one leg.</summary>
    internal float FiniteLength => IsEndless ? _delay + Duration : Length;

    /// <summary>Whether progress runs on past 1 for ever, in place of looping.</summary>
    private protected virtual bool IsOpenEnded => false;

    public Tween Ease(Ease ease)
    {
        _ease = ease;
        return this;
    }

    public Tween Delay(float seconds)
    {
        _delay = Math.Max(0, seconds);
        return this;
    }

    /// <summary>Plays <paramref name="legs"/> legs in all (there and back is two), or for ever when negative.</summary>
    public Tween Loops(int legs, Loop loop = Loop.Restart)
    {
        _loops = legs == 0 ? 1 : legs;
        _loop = loop;
        return this;
    }

    /// <summary>Adds something to do when the last leg ends. A killed tween never completes.</summary>
    public Tween OnComplete(Action action)
    {
        _completed += action;
        return this;
    }

    /// <summary>Stops the tween where it stands.</summary>
    public void Kill()
    {
        if (IsPlaying)
        {
            IsPlaying = false;
            Killed();
        }
    }

    internal abstract bool Moves(object target);

    internal void Advance(float seconds)
    {
        if (Player?.IsGoing() ?? LostTarget)
        {
            Kill();
        }

        if (!IsPlaying)
        {
            return;
        }

        _elapsed += seconds;
        if (_elapsed < 0)
        {
            // An animator at a negative speed: a loop runs backwards for ever, anything else stops at its start.
            _elapsed = IsEndless ? _elapsed + 2 * Duration : 0;
        }

        Seek(_elapsed);
        IsPlaying &= !_atEnd;
    }

    /// <summary>Shows the tween as it stands <paramref name="time"/> seconds after its start. Sequences also seek backwards.</summary>
    internal void Seek(double time)
    {
        // Thirty steps of a thirtieth must end a tween of one second, whichever way the sum was rounded.
        const double Rounding = 1e-5;
        var wasAtEnd = _atEnd;
        var ends = time + Rounding >= Length;
        if (!IsPlaying || LostTarget || time + Rounding < _delay || (wasAtEnd && ends))
        {
            return;
        }

        var legs = ends ? _loops : Duration > 0 ? Math.Max(0, time - _delay) / Duration : 1;
        if (IsOpenEnded)
        {
            Render((float)legs);
            return;
        }

        var leg = ends || Duration <= 0 ? (int)legs - 1 : (int)legs;
        if (leg != _leg && _loop != Loop.Incremental)
        {
            Show(_leg, leg > _leg ? 1 : 0);
            if (_loop == Loop.Restart && leg > _leg)
            {
                Rewind();
            }
        }

        _leg = leg;
        Show(leg, (float)(legs - leg));
        _atEnd = ends;
        if (ends && IsPlaying && _completed is not null)
        {
            IsPlaying = Driven;
            _completed();
        }
    }

    /// <summary>Puts back what the tween changed, ready to be played again by its sequence.</summary>
    internal void Reset()
    {
        _atEnd = false;
        _leg = 0;
        if (!LostTarget)
        {
            Rewind();
        }
    }

    private protected abstract void Render(float progress);

    private protected abstract void Rewind();

    private protected virtual void Killed()
    {
    }

    private void Show(int leg, float time) => Render(_loop switch
    {
        Loop.BackAndForth when leg % 2 == 1 => _ease.At(1 - time),
        Loop.Incremental => leg + _ease.At(time),
        _ => _ease.At(time),
    });
}
