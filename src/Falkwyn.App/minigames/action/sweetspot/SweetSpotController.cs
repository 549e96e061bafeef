namespace FKW.MiniGames.SweetSpot;

/// <summary>
/// A value runs from one end of its range to the other; stop it inside the zone. A miss or a run-out costs a life, and after a pause
/// the value runs again. Nothing happens before <see cref="Begin"/> or <see cref="NewRound"/>.
/// </summary>
/// <param name="maxSpeed">Value units a second at full speed.</param>
public class SweetSpotController(float maxSpeed)
    : FKW_MiniGameBase<SweetSpotController.PuzzDiffData>, IScorable, IFlashOnIncorrect, IWinable
{
    private float _speed;
    private float _betweenRoundTimer;
    private bool _withinRange;

    public event Action? OnCorrect;

    public event Action? OnIncorrect;

    /// <summary>Never raised: the game has no count of rounds, and so takes no <see cref="PointsManager"/>.</summary>
    public event Action? OnSetup
    {
        add { }
        remove { }
    }

    public event Action? OnMistake;

    public event Action? OnWin;

    public event Action? NewRoundStarted;

    public event Action? EnteredRange;

    public event Action? ExitedRange;

    public event Action? OnWrong;

    public float timeBetweenRound { get; init; } = 1.5f;

    public float maxValue { get; init; } = 1;

    public float rangeModifier { get; init; } = 1;

    /// <summary>The target as a share of the range. Left at 0, it is the content's.</summary>
    public float targetValue { get; set; }

    /// <summary>A target that replaces any other, and is not kept within limits.</summary>
    public float? editorSetTargetValue { get; init; }

    public bool speedModifiable { get; init; } = true;

    /// <summary>Runs up from 0 instead of down to it.</summary>
    public bool reversed { get; init; }

    public float currentValue { get; private set; }

    /// <summary>The middle of the zone, in value units.</summary>
    public float modifiedTargetValue { get; private set; }

    /// <summary>The zone's whole width, in value units.</summary>
    public float modifiedRangePercentage { get; private set; }

    public float ZoneBottom => modifiedTargetValue - modifiedRangePercentage / 2;

    public float ZoneTop => modifiedTargetValue + modifiedRangePercentage / 2;

    /// <summary>With <see cref="maxRange"/>, a band twice as wide as the zone.</summary>
    public float minRange => modifiedTargetValue - modifiedRangePercentage;

    public float maxRange => modifiedTargetValue + modifiedRangePercentage;

    public bool playing { get; private set; }

    public bool won { get; private set; }

    public bool isSetup { get; set; }

    protected bool waitingForNewRound { get; set; }

    protected override string _typeID => PuzzleTypes.SWEET_SPOT;

    public void Begin() => waitingForNewRound |= !won;

    public void NewRound()
    {
        if (!won && GameActive)
        {
            SetInitialCurrentValue();
            playing = true;
            NewRoundStarted?.Invoke();
        }
    }

    public void ButtonPressed()
    {
        if (!playing || !GameActive)
        {
            return;
        }

        if (ValueInRange())
        {
            Correct();
        }
        else
        {
            InCorrect();
        }
    }

    public bool ValueInRange() => currentValue >= ZoneBottom && currentValue <= ZoneTop;

    public void SetInitialCurrentValue() => currentValue = reversed ? 0 : maxValue;

    public void CalculateTarget()
    {
        var asked = targetValue == 0 ? PuzzDiff.target_val : targetValue;
        targetValue = editorSetTargetValue ?? ArgumentChecker.CheckFloatArgs(asked, 0.2f, 0.9f);
        modifiedTargetValue = targetValue * maxValue;
    }

    public void CalculateRange() =>
        modifiedRangePercentage = rangeModifier * maxValue * ArgumentChecker.CheckFloatArgs(PuzzDiff.range_pc, 0.02f, 1) / 4;

    public void CalculateSpeed() => _speed = maxSpeed * (speedModifiable ? ArgumentChecker.CheckFloatArgs(PuzzDiff.speed, 0.1f, 1) : 1);

    public void UpdateCurrentValue() => currentValue += (reversed ? _speed : -_speed) * Time.Delta;

    /// <summary>Runs every frame of the pause after a round.</summary>
    public virtual void WaitForNewRound()
    {
        _betweenRoundTimer -= Time.Delta;
        if (_betweenRoundTimer > 0)
        {
            return;
        }

        (waitingForNewRound, _betweenRoundTimer) = (false, timeBetweenRound);
        if (won)
        {
            Complete();
        }
        else
        {
            NewRound();
        }
    }

    int IScorable.ReturnNumberOfRounds() => throw new NotImplementedException("Sweet spot does not count rounds.");

    void IScorable.ScoreComplete() => throw new NotImplementedException("Sweet spot does not count rounds.");

    protected void Complete()
    {
        InvokeComplete(1);
        DestroyExplosion.DestroyInParent(Node);
    }

    protected override PuzzDiffData ReadDiff(Q_VO_MG_PuzzleData stored, string key) => new(stored, key);

    protected override void OnStart()
    {
        SetInitialCurrentValue();
        CalculateTarget();
        CalculateRange();
        CalculateSpeed();
        _betweenRoundTimer = timeBetweenRound;
    }

    protected override void OnUpdate()
    {
        if (GameActive && playing)
        {
            Run();
        }

        if (GameActive && waitingForNewRound)
        {
            WaitForNewRound();
        }
    }

    private void Run()
    {
        UpdateCurrentValue();
        if (_withinRange != ValueInRange())
        {
            _withinRange = !_withinRange;
            (_withinRange ? EnteredRange : ExitedRange)?.Invoke();
        }

        if (reversed ? currentValue >= maxValue : currentValue <= 0)
        {
            InCorrect();
        }
    }

    private void Correct()
    {
        (playing, waitingForNewRound, won) = (false, true, true);
        OnWin?.Invoke();
        OnCorrect?.Invoke();
    }

    private void InCorrect()
    {
        (playing, waitingForNewRound) = (false, true);
        OnWrong?.Invoke();
        OnMistake?.Invoke();
        InvokeLifeUsed("Wrong");
        Node.FindAll<Jiggle>().ForEach(jiggler => jiggler.JiggleShake(0.7f, 40, 40));
        OnIncorrect?.Invoke();
    }

    /// <summary>The target, the zone's width and the speed, each as a share of the most it can be.</summary>
    public sealed class PuzzDiffData(Q_VO_MG_PuzzleData stored, string key) : Q_VO_MG_PuzzleData(stored, key)
    {
        public float target_val { get; } = stored.Extra<float>("target_val");

        public float range_pc { get; } = stored.Extra<float>("range_pc");

        public float speed { get; } = stored.Extra<float>("speed");
    }
}
