/*
 * Checks the animator that plays a node's clips according to named values: a bool that shows or
 * hides, an int that picks a state, and triggers that play once. Most tests use the node from
 * `Mover`, set a value, let seconds of simulated time pass and read the node's position or scale.
 * `_events` counts taps or clip events, whichever the test raises.
 */
namespace Falkwyn.Engine.Tests;

public sealed class AnimatorTests : PointerTest
{
    private int _events;

    [Fact]
    public void A_view_starts_hidden_and_stops_taking_taps_the_moment_it_is_told_to_hide()
    {
        var view = Root.Add(Group(Tile("accept").OnClick(() => _events++)).ShownBy(out var animator, seconds: 1));
        Tap();
        Assert.Equal((0, 0), (_events, view.Opacity));

        animator.SetBool("show", true);
        Seconds(1);
        Tap();
        animator.SetBool("show", false);
        Tap();
        Assert.Equal(1, _events);
        // The view is still at least half visible, so the last tap was refused because of the
        // hiding and not because the fade had ended.
        Assert.InRange(view.Opacity, 0.5f, 0.99f);
    }

    [Fact]
    public void What_is_set_before_creation_plays_from_the_resting_state_and_only_while_active()
    {
        var node = Root.Add(Mover(out var animator).Inactive());
        animator.SetInt("state", 1);
        node.SetActive(true);
        // The node begins where state 0's clip ends, at -100, although state 1 was set before it
        // was active.
        Assert.Equal(-100, node.LocalPosition.X);

        Seconds(0.5f);
        node.SetActive(false);
        Seconds(5);
        // Half of the way from -100 to 100 is 0; the five inactive seconds add nothing.
        Assert.Equal(0, node.LocalPosition.X, 0.01f);

        node.SetActive(true);
        // Killing the node's tweens must leave the animator's clip running, which ends at 100
        // after its other half second.
        node.KillTweens();
        Seconds(0.5f);
        Assert.Equal(100, node.LocalPosition.X);
    }

    [Fact]
    public void A_trigger_restarts_its_clip_beside_the_other_states_and_raises_its_event_once()
    {
        var node = Root.Add(Mover(out var animator));
        animator.SetInt("state", 1);
        animator.SetTrigger("pin");
        Seconds(0.3f);
        animator.SetTrigger("pin");
        Seconds(0.3f);
        // After 0.6 seconds the event at 0.5 would have been raised, had the second trigger not
        // put the clip back to 0.3.
        Assert.Equal((0, 1), (_events, animator.CurrentStateLength));

        Seconds(2);
        // The move to 100 went on beside the pin, and the length falls to 0 once nothing plays.
        Assert.Equal((1, 100, 0), (_events, node.LocalPosition.X, animator.CurrentStateLength));
    }

    [Fact]
    public void Measuring_a_clip_does_not_play_it()
    {
        var node = Root.Add(Mover(out var animator));
        Assert.Equal(1, animator.ClipLength("Lift"));
        Assert.Null(animator.ClipLength("Missing"));
        Seconds(2);
        Assert.Equal((0, Vector2.One), (_events, node.LocalScale));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2.25f, 90)]
    [InlineData(-0.25f, 270)]
    public void Speed_paces_an_endless_idle_loop(float speed, float degrees)
    {
        var node = new Node();
        Root.Add(node.Animated(out var animator, states => states
            .AtStart(clip => clip.Append(node.TweenRotation(360, 1, Turn.Full).Ease(Ease.Linear).Loops(Tween.Endless)))));
        animator.Speed = speed;
        Seconds(1);
        Assert.Equal(degrees, node.LocalRotation, 0.1f);
    }

    private Node Mover(out Animator animator)
    {
        var node = new Node();
        // States 0 and 1 move the same axis, while "pin" only scales, so it can play beside
        // either. "Lift" is the name its clip is measured by.
        return node.Animated(out animator, states => states
            .While("state", 0, clip => clip.Append(node.TweenLocalMoveX(-100, 1)))
            .While("state", 1, clip => clip.Append(node.TweenLocalMoveX(100, 1).Ease(Ease.Linear)))
            .On("pin", clip => clip.Append(node.TweenScale(2, 1)).At(0.5f, () => _events++), "Lift"));
    }
}
