/*
 * Feeds the pool of the base class from two sources that both end in Spawn: a change of the
 * slider, subject to the chance in Throws, and a routine that waits a fixed time between spawns.
 * Without a slider only the clock throws.
 */
namespace FKW.MiniGames;

/// <summary>Throws particles while a bar moves and, if it has a period, by the clock as well.</summary>
public sealed class SparkSpawner(Slider? slider, Template sparkTemplate, Node spawnPoint) : FireSpawner(sparkTemplate, spawnPoint)
{
    private float _previousValue;
    private float? _spawnSize;

    /// <summary>Seconds between spawns by the clock; 0 for none.</summary>
    public float alwaysSpawnAmount { get; init; }

    public Graphic? matchColourImage { get; init; }

    public float sizeModifier { get; init; } = 1;

    public bool spawnInCentre { get; init; }

    public void RandomlySpawnSpark(float value)
    {
        if (Throws(value, _previousValue))
        {
            Spawn();
        }

        _previousValue = value;
    }

    public void Spawn()
    {
        var spark = Take(spawnInCentre ? 0 : Rng.Range(-0.5f, 0.5f) * SpawnPoint.Width);
        // Measured on the first particle only and then reused, since particles come back from the
        // pool already sized: at a modifier of 1.5, a width of 20 would become 30, then 45.
        spark.Node.Size(_spawnSize ??= spark.Node.Width * sizeModifier);
        spark.Activate();
        if (matchColourImage is not null)
        {
            spark.Node.Colored(matchColourImage.Color);
        }
    }

    protected override void OnStart()
    {
        slider?.ValueChanged += RandomlySpawnSpark;
        WhenDestroyed(() => slider?.ValueChanged -= RandomlySpawnSpark);
        StartRoutine(SpawnByTheClock());
    }

    private IEnumerator<Wait> SpawnByTheClock()
    {
        // With a period of 0 the routine ends at once.
        while (alwaysSpawnAmount > 0)
        {
            yield return Wait.Seconds(alwaysSpawnAmount);
            Spawn();
        }
    }
}
