namespace FKW.MiniGames.FlingIt;

/// <summary>Makes projectiles: on each touch, or one at the start and then on request. Disabled, it makes none.</summary>
public sealed class SpawnPrefab(Template prefab, SpawnPrefab.SpawnType spawnType) : Component, IPressHandler
{
    public enum SpawnType
    {
        spawnOnTouch,
        spawnWhenNeeded,
    }

    public event Action? onSpawn;

    public Vector2 offset { get; init; }

    /// <summary>Moves the spawner itself sideways for each projectile.</summary>
    public bool spawnAtRandomXPos { get; init; }

    public Node? transformToSend { get; init; }

    /// <summary>The spawner's own node, unless another is given.</summary>
    public Node? spawnableParent { get; init; }

    public void OnPointerDown(PointerEvent e)
    {
        if (spawnType == SpawnType.spawnOnTouch)
        {
            Spawn();
        }
    }

    public void Spawn()
    {
        if (!Enabled)
        {
            return;
        }

        var spawned = prefab.Instantiate(spawnableParent ?? Node);
        if (spawnAtRandomXPos)
        {
            var reach = Node.Canvas!.Node.Width / 2.5f;
            Node.AnchoredPosition = Node.AnchoredPosition with { X = Rng.Range(-reach, reach) };
        }
        else
        {
            spawned.Position = Node.Position + offset;
        }

        spawned.SendToBack();
        spawned.Get<IRecieveScript>()?.GiveScript(this);
        if (transformToSend is not null)
        {
            spawned.Get<IRecieveTransform>()?.GiveTransform(transformToSend);
        }

        spawned.Get<IRecieveCanvasScaleFactor>()?.RecieveCanvasScaleFactor(Node.FindInParents<ICanvasScalable>()!.ReturnCanvasScale());
        onSpawn?.Invoke();
    }

    protected override void OnStart()
    {
        if (spawnType == SpawnType.spawnWhenNeeded)
        {
            Spawn();
        }
    }
}
