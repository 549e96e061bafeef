/*
 * Sets leg counts and loop modes on tweens, returning them for chaining.
 */
namespace Falkwyn.Engine;

/// <summary>The common ways to loop a tween.</summary>
public static class TweenLoops
{
    public static Tween Swinging(this Tween tween) => tween.Loops(Tween.Endless, Loop.BackAndForth);

    /// <summary>
    /// Two legs, so it takes twice Duration.
    /// </summary>
    public static Tween ThereAndBack(this Tween tween) => tween.Loops(2, Loop.BackAndForth);

    /// <summary>
    /// Under Turn.Shortest, 360 degrees from 0 would not turn.
    /// </summary>
    public static Tween SpinForEver(this Node node, float degrees, float seconds) =>
        node.TweenRotation(degrees, seconds, Turn.Full).Ease(Ease.Linear).Loops(Tween.Endless);
}
