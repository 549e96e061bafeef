namespace Falkwyn.Engine;

/// <summary>Starts and stops tweens. The ease is out-quad unless one is given.</summary>
public static class Tweens
{
    /// <summary>Tweens any number; the tween dies with <paramref name="target"/> and is killed by it.</summary>
    public static Tween Float(IDestroyable? target, float from, float to, float seconds, Action<float> set) =>
        Float(target, () => from, to, seconds, set);

    /// <summary>Tweens any number from the value it has when the tween first moves.</summary>
    public static Tween Float(IDestroyable? target, Func<float> get, float to, float seconds, Action<float> set) =>
        Between(target, get, to, seconds, set, float.Lerp);

    /// <summary>A delayed call that, unlike a routine, goes on while its target is inactive.</summary>
    public static Tween After(IDestroyable? target, float seconds, Action action) =>
        new ValueTween(target, seconds, static () => static _ => { }).OnComplete(action);

    /// <summary>Stops the tweens of exactly this node or component, and the sequences that hold one, without completing them.</summary>
    public static void KillTweens(this IDestroyable? target)
    {
        if (target is not null)
        {
            World.Use<TweenSystem>().Kill(tween => tween.Moves(target));
        }
    }

    public static Tween TweenScale(this Node node, float to, float seconds) => node.TweenScale(new Vector2(to), seconds);

    public static Tween TweenScale(this Node node, Vector2 to, float seconds) =>
        Between(node, () => node.LocalScale, to, seconds, value => node.LocalScale = value, Vector2.Lerp);

    public static Tween TweenScaleX(this Node node, float to, float seconds) =>
        Float(node, () => node.LocalScale.X, to, seconds, x => node.LocalScale = node.LocalScale with { X = x });

    public static Tween TweenScaleY(this Node node, float to, float seconds) =>
        Float(node, () => node.LocalScale.Y, to, seconds, y => node.LocalScale = node.LocalScale with { Y = y });

    /// <summary>Moves to a point of the screen, in pixels.</summary>
    public static Tween TweenMove(this Node node, Vector2 to, float seconds) =>
        Between(node, () => node.Position, to, seconds, value => node.Position = value, Vector2.Lerp);

    public static Tween TweenMoveX(this Node node, float to, float seconds) =>
        Float(node, () => node.Position.X, to, seconds, x => node.Position = node.Position with { X = x });

    public static Tween TweenMoveY(this Node node, float to, float seconds) =>
        Float(node, () => node.Position.Y, to, seconds, y => node.Position = node.Position with { Y = y });

    public static Tween TweenLocalMove(this Node node, Vector2 to, float seconds) =>
        Between(node, () => node.LocalPosition, to, seconds, value => node.LocalPosition = value, Vector2.Lerp);

    public static Tween TweenLocalMoveX(this Node node, float to, float seconds) =>
        Float(node, () => node.LocalPosition.X, to, seconds, x => node.LocalPosition = node.LocalPosition with { X = x });

    public static Tween TweenLocalMoveY(this Node node, float to, float seconds) =>
        Float(node, () => node.LocalPosition.Y, to, seconds, y => node.LocalPosition = node.LocalPosition with { Y = y });

    public static Tween TweenAnchored(this Node node, Vector2 to, float seconds) =>
        Between(node, () => node.AnchoredPosition, to, seconds, value => node.AnchoredPosition = value, Vector2.Lerp);

    /// <summary>Turns in the plane, relative to the parent; degrees anticlockwise.</summary>
    public static Tween TweenRotation(this Node node, float degrees, float seconds, Turn turn = Turn.Shortest) => new ValueTween(
        node,
        seconds,
        () =>
        {
            var from = node.LocalRotation;
            var to = EndAngle(from, degrees, turn);
            return progress => node.LocalRotation = float.Lerp(from, to, progress);
        });

    /// <summary>Turns about x, y and z, relative to the parent.</summary>
    public static Tween TweenRotation(this Node node, Vector3 degrees, float seconds, Turn turn = Turn.Shortest) => new ValueTween(
        node,
        seconds,
        () =>
        {
            var from = node.LocalAngles;
            var to = new Vector3(EndAngle(from.X, degrees.X, turn), EndAngle(from.Y, degrees.Y, turn), EndAngle(from.Z, degrees.Z, turn));
            return progress => node.LocalAngles = Vector3.Lerp(from, to, progress);
        });

    /// <summary>Hops to a point of the screen, rising <paramref name="power"/> pixels above the straight line on each hop.</summary>
    public static Tween TweenJump(this Node node, Vector2 to, float power, int jumps, float seconds) =>
        Between(node, () => node.Position, to, seconds, value => node.Position = value, (from, end, progress) =>
        {
            var hop = MathEx.Repeat(progress * Math.Max(1, jumps), 1);
            return Vector2.Lerp(from, end, progress) + new Vector2(0, 4 * power * hop * (1 - hop));
        });

    public static Tween TweenColor(this Graphic graphic, Color to, float seconds) =>
        Between(graphic, () => graphic.Color, to, seconds, value => graphic.Color = value, Color.Lerp);

    public static Tween TweenFade(this Graphic graphic, float to, float seconds) =>
        Float(graphic, () => graphic.Alpha, to, seconds, alpha => graphic.Alpha = alpha);

    public static Tween TweenFade(this CanvasGroup group, float to, float seconds) =>
        Float(group, () => group.Alpha, to, seconds, alpha => group.Alpha = alpha);

    /// <summary>
    /// Fades a group in or out, and takes or gives up the pointer and its controls as the fade begins: a tap during its fade goes
    /// to a group that is coming, and through one that is going, to what lies beneath it.
    /// </summary>
    public static Tween TweenShown(this CanvasGroup group, bool shown, float seconds) =>
        new Sequence().Do(() => group.Interactable = group.BlocksPointer = shown).Join(group.TweenFade(shown ? 1 : 0, seconds));

    public static Tween TweenFill(this Image image, float to, float seconds) =>
        Float(image, () => image.FillAmount, to, seconds, amount => image.FillAmount = amount);

    public static Tween TweenVolume(this AudioSource source, float to, float seconds) =>
        Float(source, () => source.Volume, to, seconds, volume => source.Volume = volume);

    /// <summary>Swings the scale out by <paramref name="punch"/> and back to rest; <paramref name="vibrato"/> is swings a second.</summary>
    public static Tween PunchScale(this Node node, Vector2 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
        new Wobble(node, Wobble.Channel.Scale, seconds, () => Wobble.Punch(punch, seconds, vibrato, elasticity));

    public static Tween PunchPosition(this Node node, Vector2 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
        new Wobble(node, Wobble.Channel.Position, seconds, () => Wobble.Punch(punch, seconds, vibrato, elasticity));

    /// <summary>Shakes the scale, fading out; <paramref name="vibrato"/> is swings a second.</summary>
    public static Tween ShakeScale(this Node node, float seconds, float strength, int vibrato = 10, float randomness = 90) =>
        new Wobble(node, Wobble.Channel.Scale, seconds, () => Wobble.Shake(strength, seconds, vibrato, randomness));

    public static Tween ShakePosition(this Node node, float seconds, float strength, int vibrato = 10, float randomness = 90) =>
        new Wobble(node, Wobble.Channel.Position, seconds, () => Wobble.Shake(strength, seconds, vibrato, randomness));

    private static ValueTween Between<T>(
        IDestroyable? target, Func<T> get, T to, float seconds, Action<T> set, Func<T, T, float, T> blend) =>
        new(target, seconds, () =>
        {
            var from = get();
            return progress => set(progress == 1 ? to : blend(from, to, progress));
        });

    // Angles are stored unwrapped, so a full turn starts from the plain angle: asking for 360 twice turns twice.
    private static float EndAngle(float from, float degrees, Turn turn) => turn switch
    {
        Turn.Relative => from + degrees,
        Turn.Full => from - from % 360 + degrees,
        _ => from + MathEx.DeltaAngle(from, degrees),
    };
}
