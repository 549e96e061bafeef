/*
 * Tests the shaking puzzle's bar and the animations of its styles. The phone is shaken for a set
 * time, or by ShakePlayer until the bar is full, and the state of the scene is read after a wait.
 * Two tests also keep a long tween of their own running, to show that the game ends no tweens but
 * its own.
 */
using FKW.MiniGames.Shake;

namespace Falkwyn.App.Tests;

public sealed class ShakeTests : MiniGameTest
{
    [Fact]
    public void The_content_s_rate_sets_how_much_a_shake_gains_and_a_phone_at_rest_loses_ground()
    {
        Assert.Equal(0.39f, GainedInASecond(0.1f), 0.02f);
        Assert.Equal(0.09f, GainedInASecond(5), 0.02f);

        float GainedInASecond(float rate)
        {
            // Invariant formatting writes 0.1 with a point whatever the computer's culture, as
            // JSON demands.
            var bar = Play(PuzzleTypes.SHAKE, keys: FormattableString.Invariant($$"""{ "bleedRate_Scalar": {{rate}} }""")).Find<Slider>();
            Phone.Shake(1);
            var gained = bar.Value;
            Phone.Wait(1);
            // A second of rest must cost more than 0.05, which even the small gain of about 0.09
            // at the higher rate can cover.
            Assert.True(bar.Value < gained - 0.05f);
            return gained;
        }
    }

    [Fact]
    public void The_pepper_pot_pours_and_rights_itself_without_stopping_other_tweens()
    {
        var round = Play(PuzzleTypes.SHAKE, 1);
        // Lasts 60 seconds, far longer than the test, so it can stop playing only if something
        // else ends it.
        var other = Run(() => Tweens.Float(null, 0, 1, 60, _ => { }));
        var pot = round.Find<RotateImageWhenShaking>().Node;
        Phone.Shake(0.6f);
        Assert.True(pot.LocalRotation > 5);
        Assert.InRange(round.FindAll<Rigidbody>().Count(grain => grain.Type == BodyType.Dynamic), 18, 40);
        Phone.Wait(1.2f);
        Assert.Equal(0, pot.LocalRotation, 0.01f);
        Assert.True(other.IsPlaying);
    }

    [Fact]
    public void The_apple_falls_as_the_basket_slides_under_it_and_other_tweens_go_on()
    {
        var round = Play(PuzzleTypes.SHAKE);
        var other = Run(() => Tweens.Float(null, 0, 1, 60, _ => { }));
        new ShakePlayer().Win(round);
        Phone.Wait(2);
        var gap = Run(() => round.Find<FallOutOfBarrel>().Node.Position - round.Find<SlideToMiddle>().Node.Position);
        Assert.InRange(gap.Length(), 0, 110);
        Assert.True(other.IsPlaying);
    }

    [Fact]
    public void The_tonic_sloshes_on_after_a_shake_and_comes_to_rest_level()
    {
        var waves = Play(PuzzleTypes.SHAKE, 2).Find<FluidAnimatorController>().Node.Find<Animator>()!;
        Assert.Equal(0, waves.Speed);
        Phone.Shake(0.5f);
        Phone.Wait(3);
        // Three seconds after the shake the waves are still moving, though slower; nine seconds
        // later both speed and tilt must be back at zero.
        Assert.InRange(waves.Speed, 0.6f, 0.8f);
        Phone.Wait(9);
        Assert.Equal(0, waves.Speed);
        Assert.Equal(0, waves.Node.LocalRotation, 0.6f);
    }
}
