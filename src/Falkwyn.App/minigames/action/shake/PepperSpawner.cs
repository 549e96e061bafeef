namespace FKW.MiniGames.Shake;

/// <summary>Drops pinches of falling objects out of a container, reusing them in a ring.</summary>
public sealed class PepperSpawner(Template fallingObjectTemplate, Node containerImage, Node fallingObjectParent, int slots = 100) : Effect
{
    private readonly List<PepperScript> _ring = [];
    private int _next;
    private float _timer;

    public float spawnTimeInterval { get; init; } = 0.4f;

    /// <summary>Drops every fourth object from above the screen instead.</summary>
    public bool wholeScreenFall { get; init; }

    /// <summary>The bounds of a pinch, in either order.</summary>
    public float minNFalling { get; init; } = 8;

    public float maxNFalling { get; init; } = 5;

    public void ReleaseTimer() => _timer += Time.Delta;

    /// <summary>Drops a pinch, unless the last one was within the interval.</summary>
    public void ReleaseObject()
    {
        if (_timer <= spawnTimeInterval)
        {
            return;
        }

        for (var i = 0; i < Rng.Range(minNFalling, maxNFalling); i++)
        {
            _ring[_next].Node.Position = wholeScreenFall && i % 4 == 0 ? AboveTheScreen() : AtTheContainer();
            _ring[_next].ActivatePepper();
            _next = (_next + 1) % _ring.Count;
        }

        _timer = 0;
    }

    protected override void OnStart()
    {
        for (var i = 0; i < slots; i++)
        {
            var pepper = fallingObjectTemplate.Instantiate<PepperScript>(fallingObjectParent);
            pepper.Node.Position = Node.Position;
            pepper.Node.Require<Rigidbody>().GravityScale *= (int)ScreenWidth / 250;
            _ring.Add(pepper);
        }
    }

    protected override void OnUpdate() => ReleaseTimer();

    private static Vector2 AboveTheScreen() => new(Rng.Range(0, (int)ScreenWidth), ScreenHeight + Rng.Range(0, (int)ScreenHeight / 10));

    private Vector2 AtTheContainer() => Node.Position + new Vector2(
        Rng.Range(-1f, 1f) * Node.Width / 1000 * ScreenWidth,
        Rng.Value * containerImage.Height / 2000 * ScreenHeight);
}
