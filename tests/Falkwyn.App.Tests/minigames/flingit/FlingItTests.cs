/*
 * Checks how the throwing game counts shots and hits, when it is won or lost, and which gestures
 * count as a throw. Start opens a round with a given number of shots and a goal and lets one frame
 * pass. The tests then throw through FlingItPlayer, or call the target and controller directly
 * where the timing or the count must be exact.
 */
using FKW.MiniGames.FlingIt;

namespace Falkwyn.App.Tests;

public sealed class FlingItTests : MiniGameTest
{
    /// <summary>
    /// Too few shots are raised to the goal as written, and none at all become 1000. The goal
    /// itself is kept from 1 to 100, so a written goal of 250 gives 250 shots for 100 hits.
    /// </summary>
    [Theory]
    [InlineData(5, 8, 8, 8)]
    [InlineData(0, 0, 1000, 1)]
    [InlineData(3, 250, 250, 100)]
    public void The_shots_given_always_reach_the_goal(int ammoCount, int hitGoal, int shots, int goal)
    {
        var round = Start(style: 1, ammoCount, hitGoal);

        Assert.Equal((shots, goal), (round.Find<AmmoManager>().ShotsLeft, round.Find<HitTarget>().ReturnHitsRequired()));
        // The number on the screen is one less than the shots left.
        Assert.True(Phone.Sees($"{shots - 1}"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_game_with_no_shot_to_spare_is_won_by_its_last(int style)
    {
        var round = Start(style, ammoCount: 2, hitGoal: 2);

        new FlingItPlayer().Win(round);
        Phone.Wait(4);

        Assert.Equal([1f], round.Scores);
    }

    /// <summary>
    /// With 3 shots for 3 hits the first miss already loses, although two shots remain.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(0, 3)]
    [InlineData(2, 3)]
    public void A_miss_that_puts_the_goal_out_of_reach_fails_the_game_once(int style, int shots)
    {
        var round = Start(style, shots, shots);

        FlingItPlayer.Shoot(round, new Vector2(-2000, 2000));
        Phone.Wait(1);
        Assert.True(Phone.Sees("Out of shots"));
        round.Shot("out");
        // The wait runs past the countdown, to show that it gives a single score of 0 and no
        // attempt besides.
        Phone.Wait(5);

        Assert.Equal([0f], round.Scores);
        Assert.Empty(round.Attempts);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_win_or_a_tear_down_ends_the_countdown_and_later_hits_do_not_count(bool win)
    {
        var round = Start(style: 0, ammoCount: 1, hitGoal: 1);
        var target = round.Find<HitTarget>();
        // Calling NoAmmo directly starts the countdown without a throw, so the hit or the
        // tear-down lands while it is running.
        Run(round.Find<FlingItController>().NoAmmo);
        Phone.Wait(1);

        Run(win ? target.Hit : new Action(round.Game.TearDown));
        // This hit comes after the end and must not count: the total stays at 1 after a win and at
        // 0 after a tear-down.
        Run(target.Hit);
        Phone.Wait(3);

        Assert.Equal(win ? [1f] : [], round.Scores);
        Assert.Equal(win ? 1 : 0, target.ReturnCurrentValue());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_shot_that_touches_two_targets_at_once_is_one_hit_and_one_shot(int style)
    {
        var round = Start(style, ammoCount: 9, hitGoal: 5);
        var target = round.Find<HitTarget>();
        // The wasps go first, as one in the way would change the count.
        Run(() => round.FindAll<FlingItNegativeTarget>().ForEach(wasp => wasp.Node.Destroy()));
        // A second trigger of the same size on the target makes one shot touch two colliders at
        // once.
        Run(() => target.Node.With(new CircleCollider { IsTrigger = true, Radius = target.Node.Require<CircleCollider>().Radius }));

        FlingItPlayer.ShootAtTarget(round);

        Assert.Equal((1, 8), (target.ReturnCurrentValue(), round.Find<AmmoManager>().ShotsLeft));
        // A shot used up twice would also have put two new ones on the board.
        Assert.Single(round.FindAll<VisibilityCheck>(), check => check.Node.Name == "shot");
    }

    [Fact]
    public void A_wasp_takes_one_hit_back_but_never_below_none()
    {
        var round = Start(style: 1, ammoCount: 9, hitGoal: 5);
        var (target, stings) = (round.Find<HitTarget>(), 0);
        round.FindAll<FlingItNegativeTarget>().ForEach(wasp => wasp.OnMistake += () => stings++);
        Run(() => round.Find<MoveAndBounceOffCollider>().Enabled = false);
        // The count starts at 1, so the first sting takes it to 0 and the second must leave it
        // there while still raising OnMistake.
        Run(target.Hit);

        FlingItPlayer.Shoot(round, round.Node("wasp").Position);
        FlingItPlayer.Shoot(round, round.Node("wasp").Position);

        Assert.Equal((2, 0), (stings, target.ReturnCurrentValue()));
        Assert.Empty(round.Attempts);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void A_shot_cannot_be_carried_to_the_target(int style)
    {
        var round = Start(style, ammoCount: 9, hitGoal: 1);

        // Four seconds is a slow carry, and letting go on the target itself must still score
        // nothing.
        Phone.Drag(round.Node(style == 0 ? "crate" : "shot").Position, round.Node("target").Position, seconds: 4);

        Assert.Equal(0, round.Find<HitTarget>().ReturnCurrentValue());
    }

    [Theory]
    [InlineData(200, 0)]
    [InlineData(0, 300)]
    public void A_pull_that_is_not_downwards_snaps_back_and_uses_no_shot(float x, float y)
    {
        var round = Start(style: 2, ammoCount: 3, hitGoal: 1);
        var rest = round.Node("shot").Position;

        // Shoot would not do here, because it waits for a shot to be used up and this pull uses
        // none.
        Phone.Drag(rest, rest + new Vector2(x, y));
        Phone.Wait(2);

        Assert.True(Vector2.Distance(rest, round.Node("shot").Position) < 1);
        Assert.Equal(3, round.Find<AmmoManager>().ShotsLeft);
    }

    private Round Start(int style, int ammoCount, int hitGoal)
    {
        var round = Play(PuzzleTypes.FLING_IT, style, keys: $$"""{ "ammoCount": {{ammoCount}}, "hitGoal": {{hitGoal}} }""");
        Phone.Step();
        return round;
    }
}
