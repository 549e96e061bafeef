/*
 * Names the tween loops that several effects use.
 */
namespace FKW.MiniGames;

/// <summary>The loops that effects share.</summary>
public static class EffectTweens
{
    public static Tween Swinging(this Tween tween) => tween.Loops(Tween.Endless, Loop.BackAndForth);

    /// <summary>
    /// Two loops make one round trip, so the value ends where it began.
    /// </summary>
    public static Tween ThereAndBack(this Tween tween) => tween.Loops(2, Loop.BackAndForth);

    public static Tween SpinForEver(this Node node, float degrees, float seconds) =>
        node.TweenRotation(degrees, seconds, Turn.Full).Ease(Ease.Linear).Loops(Tween.Endless);
}
