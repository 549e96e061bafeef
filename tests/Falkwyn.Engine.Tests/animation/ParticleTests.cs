/*
 * Checks a particle emitter by its particle count, by whether the screen still needs redrawing,
 * and by the drawn pixels.
 */
namespace Falkwyn.Engine.Tests;

public class ParticleTests : DrawingTest
{
    [Fact]
    public void An_emitter_keeps_its_rate_and_the_screen_rests_when_the_last_particle_is_gone()
    {
        Root.Add(Group().With(out var emitter, new ParticleEmitter { Rate = 15, Burst = 5, Lifetime = (2, 2) }));
        Seconds(1);
        // The burst of 5 and one second at a rate of 15.
        Assert.Equal(20, emitter.Count);

        // A negative rate emits nothing; the 20 live on, as none is two seconds old yet.
        emitter.Rate = -1;
        Seconds(0.5f);
        Assert.Equal(20, emitter.Count);
        Redraws();
        Assert.True(Redraws());

        // That makes 3.5 seconds, while the last particle, born by 1, was gone by 3.
        Seconds(2);
        Redraws();
        Assert.Equal(0, emitter.Count);
        Assert.False(Redraws());
    }

    [Fact]
    public void A_particle_keeps_its_start_colour_and_ends_at_the_attractor()
    {
        var emitter = new ParticleEmitter { Rate = 0, Color = Red, Speed = (0, 0), Lifetime = (1, 1), StartSize = (20, 20), EndScale = 1 };
        var node = Square(Group(Group().At(-30, 0).Size(0).With(emitter), Group().At(30, 0).As(out var target)));
        emitter.Attractor = target;
        emitter.Emit(1);
        // Changed after the particle was emitted, which must stay red.
        emitter.Color = Blue;
        AssertShows("R...", node);

        // Stops just short of the particle's one-second life, when it is nearly at the target.
        Frames(26);

        AssertShows("..R.", node);
    }
}
