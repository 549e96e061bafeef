namespace FKW.MiniGames.PointTrace;

/// <summary>Keeps the sprites of a trail, and uses again those that have shrunk away.</summary>
public abstract class TrailPool(Template particle) : Component
{
    private readonly List<TrailParticle> _particleList = [];

    public Color colour { get; init; } = Color.White;

    public void Reset()
    {
        _particleList.ForEach(sprite => sprite.Node.Destroy());
        _particleList.Clear();
    }

    /// <param name="parent">For a new sprite.</param>
    protected void Place(Node parent, Vector2 position, float size, float duration)
    {
        if (_particleList.Find(sprite => !sprite.Active) is not { } free)
        {
            free = particle.Instantiate<TrailParticle>(parent);
            _particleList.Add(free);
        }

        free.Activate(position, size, duration, colour);
    }
}
