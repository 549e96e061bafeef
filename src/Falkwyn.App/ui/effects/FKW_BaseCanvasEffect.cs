namespace FKW.Common.UI;

/// <summary>A decoration made of small pictures, which a view sets off with <see cref="Play"/>.</summary>
public abstract class FKW_BaseCanvasEffect : Component
{
    private float _normSpeed = -1;

    public float _speedMod { get; init; } = 1;

    /// <summary>Where particles start; the emitter's own place without one.</summary>
    public Node? _spawnTarget { get; init; }

    /// <summary>The particles of one burst.</summary>
    public int _maxParticles { get; init; }

    public float _lifeSpan { get; init; } = 1;

    public required Color[] _colours { get; init; }

    protected float _pCanvScaleFac { get; set; }

    public static Vector2 GetRandDir() => MathEx.Direction(Rng.Range(0, 360));

    /// <summary>Between two angles in radians.</summary>
    public static Vector2 GetRandDir(float _min, float _max) => MathEx.Direction(float.RadiansToDegrees(Rng.Range(_min, _max)));

    public abstract void Play(float canvasScale);

    /// <summary>The speed for the canvas scale that was played with first.</summary>
    public float NormaliseSpeed() => _normSpeed > 0 ? _normSpeed : _normSpeed = _speedMod * _pCanvScaleFac;

    /// <summary>Smaller particles fly faster.</summary>
    protected FKW_UI_Particle Spawn(Template prefab, (int Min, int Max) sizes, Vector2 direction, float speedFactor)
    {
        var particle = prefab.Instantiate<FKW_UI_Particle>(Node);
        var size = Rng.Range(sizes.Min, sizes.Max);
        particle.Initialise(_spawnTarget, direction, (2 * sizes.Max - size) * speedFactor, size, _lifeSpan, Rng.Pick(_colours));
        return particle;
    }

    protected Routine Every(float seconds, Action spawn)
    {
        return StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            while (true)
            {
                yield return Wait.Seconds(seconds);
                spawn();
            }
        }
    }
}
