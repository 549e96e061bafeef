/*
 * Throws particles up from the node and rebuilds the whole mesh in each frame of their flight,
 * then empties it. Playing again stops the flight in progress first.
 */
namespace Falkwyn.Engine;

/// <summary>A burst of glowing particles in space.</summary>
public sealed class Sparks(Color color, int count, float speed) : Model(Mesh.Empty)
{
    private const float Lifetime = 0.9f;
    private const float Gravity = 1.2f;

    public void Play()
    {
        StopAllRoutines();
        StartRoutine(Fly([.. Enumerable.Range(0, count).Select(_ => Rng.InsideUnitCircle())
            .Select(p => new Vector3(p.X, Rng.Range(0.6f, 1.6f), p.Y) * speed)]));
    }

    private IEnumerator<Wait> Fly(Vector3[] velocities)
    {
        var spark = Mesh.Lathe(color, 4, (0, -0.022f), (0.012f, 0), (0, 0.022f)).Glowing();
        yield return Wait.Over(Lifetime, share =>
        {
            var time = share * Lifetime;
            var faded = new Mesh(spark.Faces.Select(face => face with { Color = color.WithAlpha(1 - share * share) }));
            // Each spark's place is computed from its starting velocity, not step by step, so the
            // frame rate does not alter the path: rising at 1, it is 0.414 up after 0.9 seconds.
            Mesh = Mesh.Join(velocities.Select(v => faded.Moved(v.X * time, v.Y * time - Gravity * time * time / 2, v.Z * time)));
        });
        Mesh = Mesh.Empty;
    }
}
