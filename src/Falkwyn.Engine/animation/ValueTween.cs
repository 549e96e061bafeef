namespace Falkwyn.Engine;

/// <summary>A tween of one value. <paramref name="begin"/> reads where it starts and returns what shows a given progress.</summary>
internal sealed class ValueTween(IDestroyable? target, float duration, Func<Action<float>> begin) : Tween(Engine.Ease.OutQuad)
{
    private Action<float>? _show;

    public override float Duration { get; } = Math.Max(0, duration);

    internal override bool HasTarget => target is not null;

    internal override bool LostTarget => target?.IsGoing() == true;

    internal override bool Moves(object other) => ReferenceEquals(target, other);

    private protected override void Render(float progress) => (_show ??= begin())(progress);

    private protected override void Rewind() => _show?.Invoke(0);
}
