namespace FKW.Common.UI;

/// <summary>The edge of the screen that falling particles come from.</summary>
public enum SpawnPosition
{
    top,
    bottom,
}

/// <summary>Particles that drift in from anywhere along one edge of the screen.</summary>
public sealed class FKW_ContinuousFallEffect(
    Template _prefab, (int Min, int Max) _sizeRange, Vector2 _direction, float _spawnDelay, SpawnPosition spawnPos) : FKW_BaseCanvasEffect
{
    private Routine? _spawning;

    public override void Play(float canvasScale)
    {
        _pCanvScaleFac = canvasScale;
        Stop();
        _spawning = Every(_spawnDelay, () => Spawn(_prefab, _sizeRange, _direction, NormaliseSpeed()).Node.Position = GetRandStartPos());
    }

    /// <summary>The particles that are out live on.</summary>
    public void Stop() => _spawning?.Stop();

    private Vector2 GetRandStartPos() =>
        new(Rng.Range(0, (int)Display.Phone.Width), spawnPos == SpawnPosition.top ? Display.Phone.Height : 0);
}
