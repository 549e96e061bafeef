/*
 * Takes its goal from the controller at the start, then lets Hit and ReduceHits move the count
 * while the game runs. The count changes before the events go out, so sliders and score displays
 * that read it back get the new value. Reaching the goal ends the game through the controller,
 * after the listeners have heard of the last hit.
 */
namespace FKW.MiniGames.FlingIt;

/// <summary>Counts the hits, and wins the game above it when they reach the goal.</summary>
/// <param name="image">Shows <see cref="hitMaterial"/> for a moment after each hit.</param>
public sealed class HitTarget(Image image) : Component, IBasicSliderEffectable, IScorable, IHitable
{
    private int _hitsToComplete;
    private int _currentHits;

    public event Action? ValueChange;

    public event Action? PositiveValueChange;

    public event Action? OnCorrect;

    /// <summary>Never raised: a miss is no mistake.</summary>
    public event Action? OnIncorrect
    {
        add { }
        remove { }
    }

    public event Action? OnSetup;

    public Material? hitMaterial { get; init; }

    public float hitEffectDuration { get; init; } = 0.02f;

    public bool isSetup { get; set; }

    private FlingItController Controller => field ??= Node.FindInParents<FlingItController>()!;

    private bool IsOver => Controller.won || !Controller.GameActive;

    public void Hit()
    {
        if (IsOver)
        {
            return;
        }

        _currentHits++;
        ValueChange?.Invoke();
        PositiveValueChange?.Invoke();
        OnCorrect?.Invoke();
        if (_currentHits >= _hitsToComplete)
        {
            Controller.Win();
        }

        image.Material = hitMaterial;
        After(hitEffectDuration, () => image.Material = null);
    }

    public void ReduceHits(int value)
    {
        if (!IsOver)
        {
            // Stops at zero, so taking 2 from 1 hit leaves 0 and the hits required never exceed
            // the goal.
            _currentHits = Math.Max(0, _currentHits - value);
            ValueChange?.Invoke();
        }
    }

    /// <summary>
    /// With a goal of 10 and 7 hits this is 3, which AmmoVSHitsLeftDetector compares with the shots
    /// left.
    /// </summary>
    public int ReturnHitsRequired() => _hitsToComplete - _currentHits;

    public float ReturnMaxValue() => _hitsToComplete;

    public float ReturnCurrentValue() => _currentHits;

    public int ReturnNumberOfRounds() => _hitsToComplete;

    /// <summary>Does nothing: the target counts for itself.</summary>
    public void ScoreComplete()
    {
    }

    protected override void OnStart()
    {
        // Until this runs the goal is 0, and a first hit would win at once.
        _hitsToComplete = Controller.ReturnHitsToWin();
        isSetup = true;
        OnSetup?.Invoke();
    }
}
