namespace FKW.Common.UI;

/// <summary>Rocks its node from side to side for ever.</summary>
public sealed class FKW_DoWave(float rotDur, float _rotRange) : Component
{
    protected override void OnStart() => new Sequence()
        .Append(Node.TweenRotation(_rotRange, rotDur).Ease(Ease.Linear))
        .Append(Node.TweenRotation(-_rotRange, rotDur).Ease(Ease.Linear))
        .Swinging();

    protected override void OnDestroy() => Node.KillTweens();
}
