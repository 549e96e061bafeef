namespace FKW.MiniGames.FlingIt;

/// <summary>
/// Counts the shots of the controller on its node. A shot that loads by itself is counted with <see cref="AmmoUsed"/> when it is
/// used up; one that the player picks up, at that moment.
/// </summary>
/// <param name="ammoSpawnGO">The shots in play are below it.</param>
/// <param name="ammoObject">The loaded shot, hidden when there are no more.</param>
public sealed class AmmoManager(Node ammoSpawnGO, bool ammoLoadsAutomatically, Node? ammoObject = null) : Component, IConsumable
{
    // The shots in reserve; -1 once the last one that loaded by itself is gone as well.
    private int _currentAmmo;

    /// <summary>Every shot that can still hit: in reserve, loaded or in the air.</summary>
    public int ShotsLeft => _currentAmmo + (ammoLoadsAutomatically ? 1 : ShotsInPlay.Count);

    private List<VisibilityCheck> ShotsInPlay => ammoSpawnGO.ActiveInHierarchy ? ammoSpawnGO.FindAll<VisibilityCheck>() : [];

    private FlingItController Controller => Node.Require<FlingItController>();

    private int Loaded => ammoLoadsAutomatically ? 1 : 0;

    public void AmmoUsed()
    {
        _currentAmmo--;
        if (_currentAmmo + Loaded <= 0)
        {
            StartRoutine(RunOut());
        }
    }

    /// <summary>Replaces the reserve; it does not add to it.</summary>
    public void AmmoGained(int value) => _currentAmmo = value;

    public int ReturnCurrentValue() => Math.Max(0, _currentAmmo);

    public bool ReturnAmmoLoadsAutomatically() => ammoLoadsAutomatically;

    protected override void OnStart() => _currentAmmo = Controller.ReturnStartingAmmo() - Loaded;

    private IEnumerator<Wait> RunOut()
    {
        ammoObject?.SetActive(false);

        // Not its node, which holds the last shot.
        ammoSpawnGO.Get<SpawnPrefab>()?.Enabled = false;
        yield return Wait.Seconds(0.5f);
        yield return Wait.Until(() => ShotsInPlay.TrueForAll(shot => shot.CheckFullyOffScreen()));
        Controller.NoAmmo();
    }
}
