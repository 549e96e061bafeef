namespace FKW.MiniGames;

/// <summary>Keeps a pool of <see cref="Fire"/> particles under a spawn point, and decides by chance when a bar throws one.</summary>
public abstract class FireSpawner(Template template, Node spawnPoint) : Component
{
    /// <summary>A bar at or below this is neither rising nor falling.</summary>
    protected const float Embers = 0.05f;

    private readonly List<Fire> _pool = [];

    public int lowChance { get; init; } = 2;

    public int medChance { get; init; } = 10;

    public int highChance { get; init; } = 20;

    protected Node SpawnPoint => spawnPoint;

    public static bool RandomChance(int chance) => Rng.Range(1, 101) < chance;

    protected bool Throws(float value, float previous) => value > Embers
        ? (value >= previous && RandomChance(highChance)) || RandomChance(medChance)
        : value == 0 && RandomChance(lowChance);

    /// <summary>A free particle, or else a new one, put so far to the right of the spawn point.</summary>
    protected Fire Take(float offset)
    {
        var particle = _pool.Find(static pooled => !pooled.CurrentlyActive);
        if (particle is null)
        {
            _pool.Add(particle = template.Instantiate<Fire>(spawnPoint));
        }

        particle.Node.Position = spawnPoint.Position + new Vector2(offset, 0);
        return particle;
    }
}
