namespace Falkwyn.Engine;

/// <summary>
/// A punch or a shake: a tween through a row of offsets from a resting value. It always leaves the value at rest, also when it is
/// killed or overlaps another, so that repeated wobbles cannot walk a node away.
/// </summary>
internal sealed class Wobble(Node node, Wobble.Channel channel, float duration, Func<Vector2[]> plan) : Tween(Engine.Ease.Linear)
{
    private Vector2[]? _offsets;
    private Vector2 _rest;

    internal enum Channel
    {
        Position,
        Scale,
    }

    public override float Duration { get; } = Math.Max(0, duration);

    internal override bool LostTarget => node.IsGoing();

    private static List<Wobble> Displacing => World.Use<TweenSystem>().Displacing;

    private Vector2 Value
    {
        get => channel == Channel.Scale ? node.LocalScale : node.AnchoredPosition;
        set
        {
            if (channel == Channel.Scale)
            {
                node.LocalScale = value;
            }
            else
            {
                node.AnchoredPosition = value;
            }
        }
    }

    /// <summary>Out to <paramref name="punch"/> and back, swinging past the rest by <paramref name="elasticity"/>.</summary>
    public static Vector2[] Punch(Vector2 punch, float duration, int vibrato, float elasticity) =>
        Swings(duration, vibrato, (swing, left) => punch * left * (swing % 2 == 0 ? 1 : -elasticity));

    /// <summary>From side to side, each swing up to <paramref name="randomness"/> degrees off the opposite of the last.</summary>
    public static Vector2[] Shake(float strength, float duration, int vibrato, float randomness)
    {
        var degrees = Rng.Range(0f, 360f);
        return Swings(duration, vibrato, (_, left) =>
        {
            degrees += 180 + Rng.Range(-randomness, randomness);
            return MathEx.Direction(degrees) * strength * left;
        });
    }

    internal override bool Moves(object target) => ReferenceEquals(node, target);

    private protected override void Render(float progress)
    {
        _offsets ??= plan();
        if (progress is <= 0 or >= 1)
        {
            Rewind();
            return;
        }

        if (!Displacing.Contains(this))
        {
            Displacing.RemoveAll(static other => other.LostTarget);
            _rest = Displacing.Find(other => other.Shares(node, channel))?._rest ?? Value;
            Displacing.Add(this);
        }

        var place = progress * (_offsets.Length - 1);
        var index = Math.Min((int)place, _offsets.Length - 2);
        Value = _rest + Vector2.Lerp(_offsets[index], _offsets[index + 1], Engine.Ease.InOutSine.At(place - index));
    }

    private protected override void Rewind()
    {
        if (Displacing.Remove(this) && !LostTarget)
        {
            Value = _rest;
        }
    }

    private protected override void Killed() => Rewind();

    // Vibrato is swings a second; the row starts and ends at rest and fades out on the way.
    private static Vector2[] Swings(float duration, int vibrato, Func<int, float, Vector2> offset)
    {
        var swings = Math.Max(1, (int)(vibrato * duration) - 1);
        return [Vector2.Zero, .. Enumerable.Range(0, swings).Select(swing => offset(swing, 1 - (float)swing / swings)), Vector2.Zero];
    }

    private bool Shares(Node otherNode, Channel otherChannel) => node == otherNode && channel == otherChannel;
}
