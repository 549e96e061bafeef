namespace FKW.MiniGames.FlingIt;

/// <summary>Hit a target often enough before the shots run out.</summary>
public sealed class FlingItController : FKW_MiniGameBase<FlingItController.PuzzDiffData>, IWinable, ICanvasScalable
{
    private const int PlentyOfShots = 1000;
    private const int EndlessShots = 9_999_999;

    private Routine? _countdown;

    /// <summary>Raised before <see cref="OnWin"/>, for a template to wire.</summary>
    public event Action? EventOnWin;

    public event Action? OnWin;

    public bool usesAmmo { get; init; } = true;

    public float noAmmoDisplayDuration { get; init; } = 2;

    public bool won { get; private set; }

    protected override string _typeID => PuzzleTypes.FLING_IT;

    private ScaleObjectScript? NoAmmoPanel => Node.Find<ScaleObjectScript>();

    /// <summary>The shots that the content gives: never fewer than the hits it asks for.</summary>
    public int SetAmmo() => PuzzDiff._ammo <= 0 ? PlentyOfShots : Math.Max(PuzzDiff._ammo, PuzzDiff._hitGoal);

    public int ReturnHitsToWin() => Math.Clamp(PuzzDiff._hitGoal, 1, 100);

    public int ReturnStartingAmmo() => usesAmmo ? SetAmmo() : EndlessShots;

    public float ReturnCanvasScale() => _poiMeta._canvasScaleFactor;

    public void Win()
    {
        if (won || !GameActive)
        {
            return;
        }

        EventOnWin?.Invoke();
        won = true;
        _countdown?.Stop();
        NoAmmoPanel.OrNull()?.Node.SetActive(false);
        OnWin?.Invoke();
        InvokeComplete(1);
    }

    /// <summary>Shows the panel and then fails the game, unless a last shot wins it meanwhile.</summary>
    public void NoAmmo()
    {
        if (!won && GameActive)
        {
            _countdown ??= StartRoutine(NoAmmoCountdown());
        }
    }

    public override void TearDown()
    {
        base.TearDown();
        _countdown?.Stop();
    }

    protected override PuzzDiffData ReadDiff(Q_VO_MG_PuzzleData stored, string key) => new(stored, key);

    private IEnumerator<Wait> NoAmmoCountdown()
    {
        yield return Wait.Seconds(0.2f);
        NoAmmoPanel?.Show(0.5f);
        yield return Wait.Seconds(noAmmoDisplayDuration);
        InvokeFailed("");
    }

    /// <summary>One difficulty: the shots given and the hits asked for.</summary>
    public sealed class PuzzDiffData(Q_VO_MG_PuzzleData stored, string key) : Q_VO_MG_PuzzleData(stored, key, null)
    {
        public int _ammo { get; } = stored.Extra<int>("ammoCount");

        public int _hitGoal { get; } = stored.Extra<int>("hitGoal");
    }
}
