namespace Falkwyn.Engine;

/// <summary>
/// Named states, each a clip of tweens, entered by parameters. Every bool or int parameter plays on a track of its own, and the
/// triggers share one, so a pulse does not cut a fade short. Clips pause while the animator is inactive.
/// <para>
/// A clip is a function that fills a <see cref="Sequence"/>. It runs on each entry and to measure the clip, so it must change nothing
/// itself: <c>clip.Do(...)</c> sets things, and what it sets first is set before the call that changed the parameter returns.
/// </para>
/// <para>The states for false and 0 are where things start: on creation they are put at their end, without playing.</para>
/// </summary>
public sealed class Animator : Component
{
    private const string TriggerTrack = "";

    private readonly List<State> _states = [];
    private readonly Dictionary<string, int> _values = [];
    private readonly Dictionary<string, Sequence> _tracks = [];
    private readonly List<State> _waiting = [];
    private Sequence? _latest;
    private bool _running;

    public float Speed { get; set; } = 1;

    /// <summary>The length of the clip entered last while it still plays, and then 0.</summary>
    public float CurrentStateLength => _latest is { IsPlaying: true } ? _latest.FiniteLength : 0;

    internal float Pace => IsActiveAndEnabled ? Speed : 0;

    /// <summary>Declares the state for one value of a bool parameter.</summary>
    public Animator While(string parameter, bool value, Action<Sequence> clip, string? name = null) =>
        While(parameter, value ? 1 : 0, clip, name);

    /// <summary>Declares the state for one value of an int parameter.</summary>
    public Animator While(string parameter, int value, Action<Sequence> clip, string? name = null)
    {
        _states.Add(new State(name ?? $"{parameter} {value}", parameter, clip) { Value = value });
        return this;
    }

    /// <summary>Declares the state that a trigger plays, from its start each time.</summary>
    public Animator On(string trigger, Action<Sequence> clip, string? name = null)
    {
        _states.Add(new State(name ?? trigger, TriggerTrack, clip) { Trigger = trigger });
        return this;
    }

    /// <summary>Declares a state that plays by itself from creation: an entrance or an idle loop.</summary>
    public Animator AtStart(Action<Sequence> clip, string name = "Idle")
    {
        _states.Add(new State(name, name, clip));
        Enter(_states[^1]);
        return this;
    }

    public int GetInt(string parameter) => _values.GetValueOrDefault(parameter);

    public bool GetBool(string parameter) => GetInt(parameter) != 0;

    public void SetBool(string parameter, bool value) => SetInt(parameter, value ? 1 : 0);

    public void SetInt(string parameter, int value)
    {
        if (value != GetInt(parameter))
        {
            _values[parameter] = value;
            Enter(_states.Find(state => state.Track == parameter && state.Value == value));
        }
    }

    public void SetTrigger(string trigger) => Enter(_states.Find(state => state.Trigger == trigger));

    /// <summary>The seconds that a state's clip takes at speed 1, or one round of it if it loops; null if there is no such state.</summary>
    public float? ClipLength(string name)
    {
        var clip = _states.Find(state => state.Name == name) is { } named ? Build(named) : null;
        clip?.Kill();
        return clip?.FiniteLength;
    }

    protected override void OnCreate()
    {
        _running = true;
        foreach (var state in _states.FindAll(static state => state.Value == 0))
        {
            Enter(state, settle: true);
        }

        _waiting.ForEach(state => Enter(state));
        _waiting.Clear();
    }

    private Sequence Build(State state)
    {
        var clip = new Sequence { Player = this };
        state.Clip(clip);
        return clip;
    }

    private void Enter(State? state, bool settle = false)
    {
        if (state is null || IsDestroyed)
        {
            return;
        }

        if (!_running)
        {
            _waiting.RemoveAll(other => other.Track == state.Track);
            _waiting.Add(state);
            return;
        }

        _tracks.GetValueOrDefault(state.Track)?.Kill();
        var clip = _latest = _tracks[state.Track] = Build(state);
        TweenSystem.Advance(clip, settle && !clip.IsEndless ? clip.Length : 0);
    }

    private sealed record State(string Name, string Track, Action<Sequence> Clip)
    {
        public int? Value { get; init; }

        public string? Trigger { get; init; }
    }
}
