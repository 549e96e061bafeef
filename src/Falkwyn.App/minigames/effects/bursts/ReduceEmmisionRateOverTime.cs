/*
 * Lowers an emitter's rate by one step per interval until nothing is left.
 */
namespace FKW.MiniGames;

/// <summary>Winds the first emitter on or below its node down to nothing.</summary>
public sealed class ReduceEmmisionRateOverTime(float reductionPerInterval, float intervalDuration = 1) : Component
{
    public float ReductionPerInterval { get; set => field = Math.Clamp(value, 0.1f, 100); } = reductionPerInterval;

    protected override void OnStart() => StartRoutine(WindDown(Node.Find<ParticleEmitter>()!));

    private IEnumerator<Wait> WindDown(ParticleEmitter emitter)
    {
        // The rate is read once and then counted down here: from 10 in steps of 5 it is set to 5,
        // then 0, and the loop ends.
        for (var rate = emitter.Rate; rate > 0;)
        {
            rate -= ReductionPerInterval;
            emitter.Rate = rate;
            yield return Wait.Seconds(intervalDuration);
        }
    }
}
