namespace FKW.MiniGames.FlingIt;

/// <summary>A projectile that waits at its spawner for a touch, and brings its successor when it is used up.</summary>
public abstract class WaitingProjectile : Component, IPressHandler, IRecieveScript
{
    /// <summary>Raised once. A template's listeners come before the spawner, so they can stop it.</summary>
    public event Action? destroyed;

    protected Rigidbody Body => field ??= Node.Require<Rigidbody>();

    public void OnPointerDown(PointerEvent e) => SetLoose(true);

    public void GiveScript(Component script)
    {
        if (script is SpawnPrefab spawner)
        {
            destroyed += spawner.Spawn;
        }
    }

    public void DestroyObject()
    {
        if (!Node.IsDoomed)
        {
            Node.Destroy();
            destroyed?.Invoke();
        }
    }

    protected override void OnCreate() => SetLoose(false);

    protected override void OnStart() => StartRoutine(WatchScreen());

    private void SetLoose(bool loose)
    {
        Body.Type = loose ? BodyType.Dynamic : BodyType.Kinematic;
        Node.Require<Fling>().Enabled = loose;
    }

    private IEnumerator<Wait> WatchScreen()
    {
        // One that still waits is not lost, even if the whole game is sliding into view.
        do
        {
            yield return Wait.Seconds(0.5f);
        }
        while (Body.Type != BodyType.Dynamic || !Node.Require<VisibilityCheck>().CheckFullyOffScreen());

        DestroyObject();
    }
}
