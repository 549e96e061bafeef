/*
 * Checks tweens and sequences by stepping the seeded world's clock and reading one node's
 * position, scale or rotation. Each test starts a tween on `_node`, which begins at the origin,
 * lets frames pass and compares the value with one worked out by hand. `_completions` counts
 * callbacks; where a bystander must finish and others must not, it adds 10 and they add 1, so the
 * sum tells who completed.
 */
namespace Falkwyn.Engine.Tests;

public sealed class TweenTests : EngineTest
{
    private readonly Node _node;
    private int _completions;

    public TweenTests() => _node = Root.Add(new Node());

    private float X => _node.LocalPosition.X;

    [Fact]
    public void Every_ease_runs_from_nought_to_one_without_a_jump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Neighbouring samples a thousandth apart may differ by 0.02 at most, which catches a
            // break between the pieces of a curve.
            Assert.All(Enumerable.Range(0, 1000), i => Assert.Equal(ease.At(i / 1000f), ease.At((i + 1) / 1000f), 0.02f));
            // An ease that falls through to the straight line would give exactly 0.25.
            Assert.True(ease == Ease.Linear || ease.At(0.25f) != 0.25f, $"{ease} has no curve");
        }
    }

    [Fact]
    public void A_tween_starts_from_the_value_after_its_delay_eases_out_and_completes_once_on_time()
    {
        _node.TweenLocalMoveX(200, 1).Delay(1).OnComplete(() => _completions++);
        Seconds(0.5f);
        _node.At(100, 0);
        Seconds(1);
        // The start is read when the delay ends, so it is 100. Halfway through, the default ease
        // is at 1 - 0.5² = 0.75, which gives 175; a start read at creation would give 150.
        Assert.Equal(175, X, 0.01f);
        Seconds(0.5f);
        Assert.Equal((200, 1), (X, _completions));
        Frames(5);
        Assert.Equal(1, _completions);
    }

    [Theory]
    [InlineData(Loop.Restart, 20, 100)]
    [InlineData(Loop.BackAndForth, 80, 0)]
    [InlineData(Loop.Incremental, 120, 200)]
    public void The_second_leg_depends_on_the_loop(Loop loop, float early, float end)
    {
        _node.TweenLocalMoveX(100, 1).Ease(Ease.Linear).Loops(2, loop);
        Seconds(1.2f);
        Assert.Equal(early, X, 0.01f);
        Seconds(2);
        Assert.Equal(end, X);
    }

    [Fact]
    public void Instant_tweens_apply_in_order_and_an_endless_one_holds_its_value_until_killed()
    {
        _node.TweenLocalMoveX(5, 0);
        _node.TweenLocalMoveX(7, 0);
        var endless = _node.TweenScale(2, 0).Loops(Tween.Endless, Loop.BackAndForth);
        Frames(2);
        // The endless tween has no length but writes its 2 again each frame, over the 1 set here,
        // until it is killed.
        _node.Scaled(1);
        Frames();
        Assert.Equal((7, 2), (X, _node.LocalScale.X));

        endless.Kill();
        _node.Scaled(1);
        Frames();
        Assert.Equal(1, _node.LocalScale.X);
    }

    [Theory]
    [InlineData(Turn.Shortest, 350, -10)]
    [InlineData(Turn.Full, 350, 350)]
    [InlineData(Turn.Relative, 360, 370)]
    public void A_rotation_goes_the_way_it_is_told(Turn turn, float degrees, float end)
    {
        _node.Turned(10).TweenRotation(degrees, 0.5f, turn);
        Seconds(0.5f);
        Assert.Equal(end, _node.LocalRotation, 0.01f);
    }

    [Fact]
    public void A_jump_arcs_above_the_line_and_lands_on_its_target()
    {
        var start = _node.Position;
        _node.TweenJump(start + new Vector2(200, 0), 100, 1, 1).Ease(Ease.Linear);
        Seconds(0.5f);
        // Both ends are level, so the height at the middle is the jump's own 100.
        Assert.Equal(100, _node.Position.Y - start.Y, 0.01f);
        Seconds(0.5f);
        Assert.Equal(0, Vector2.Distance(start + new Vector2(200, 0), _node.Position), 0.01f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Killing_or_destroying_a_target_ends_its_tweens_and_sequences_uncompleted_and_no_others(bool destroy)
    {
        _node.TweenScale(2, 1).OnComplete(() => _completions++);
        new Sequence().Append(_node.TweenLocalMoveX(100, 1)).Do(() => _completions++);
        Root.Add(new Node()).TweenScale(2, 1).OnComplete(() => _completions += 10);
        Seconds(0.5f);
        (destroy ? _node.Destroy : (Action)_node.KillTweens)();
        Seconds(1);
        // Only the other node's tween may finish; either of the first two would make it 11 or
        // more.
        Assert.Equal(10, _completions);
    }

    [Fact]
    public void A_tween_whose_target_goes_in_its_last_frame_dies_with_it_uncompleted()
    {
        var child = _node.Add(new Node());
        var probe = child.Add(new Probe("probe", []));
        child.TweenScale(0, 1).OnComplete(() => _completions++);
        Tweens.After(probe, 1, () => _completions++);
        Root.Add(new Node()).TweenScale(2, 1).OnComplete(() => _completions += 10);
        // One frame short of the second that all three last, so they would complete in the next
        // frame.
        Frames(29);
        // The parent is destroyed, so the child's tween and the timer held by its probe must go
        // with it.
        _node.Destroy();
        Frames(2);
        Assert.Equal(10, _completions);
    }

    [Fact]
    public void A_looping_sequence_plays_its_steps_in_turn_and_calls_once_a_round()
    {
        new Sequence()
            .Append(_node.TweenLocalMoveX(100, 1).Ease(Ease.Linear))
            .Join(_node.TweenScale(2, 0.5f))
            .Wait(1)
            .Append(_node.TweenLocalMoveX(300, 1).Ease(Ease.Linear))
            .Do(() => _completions++)
            .Loops(Tween.Endless);
        Seconds(1.5f);
        // A round lasts 3 seconds: the move with the scaling beside it, the wait, the second move.
        // 1.5 falls in the wait.
        Assert.Equal((100, 2), (X, _node.LocalScale.X));
        Seconds(1);
        // At 2.5 the second move is halfway from 100 to 300.
        Assert.Equal(200, X, 0.01f);
        Seconds(4);
        // At 6.5 two rounds are over and the third is half a second in, again from 0, so X is 50.
        Assert.Equal(50, X, 0.01f);
        Assert.Equal(2, _completions);
    }

    [Fact]
    public void A_tween_appended_to_a_spent_sequence_still_plays()
    {
        var sequence = new Sequence();
        // The empty sequence runs out in this frame, before anything is appended.
        Frames();
        sequence.Append(_node.TweenLocalMoveX(100, 0.5f));
        Seconds(0.5f);
        Assert.Equal(100, X);
    }

    [Fact]
    public void Overlapping_and_killed_wobbles_leave_the_node_at_rest()
    {
        _node.At(30, 40).ShakePosition(0.5f, 20, 20);
        _node.PunchScale(new Vector2(0.2f, -0.1f), 0.2f, vibrato: 1);
        Frames(3);
        Assert.NotEqual(new Vector2(30, 40), _node.AnchoredPosition);
        // Three frames in, the punch is at its peak: 1 + 0.2.
        Assert.Equal(1.2f, _node.LocalScale.X, 0.001f);

        // Starts while the first shake has the node off its place. If it took that for the resting
        // place, the node would not come back to (30, 40).
        var second = _node.ShakePosition(2, 20, 20);
        Seconds(1);
        second.Kill();
        Assert.Equal((new Vector2(30, 40), Vector2.One), (_node.AnchoredPosition, _node.LocalScale));
    }

    [Fact]
    public void A_tween_that_throws_is_logged_once_and_the_rest_go_on()
    {
        Tweens.Float(null, 0, 1, 1, _ => throw new InvalidOperationException("broken"));
        _node.TweenLocalMoveX(100, 1);
        Seconds(1);
        Assert.Equal(100, X);
        // One entry shows that the broken tween was dropped and not run again each frame. Taking
        // it also keeps `Dispose` from failing the test.
        Assert.Single(TakeErrors());
    }
}
