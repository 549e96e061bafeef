namespace FKW.Common.UI;

/// <summary>A steady stream of sparks, within a range of angles in radians.</summary>
public sealed class FKW_BurnEffect(Template _prefab, (int Min, int Max) _sizeRange, (float Min, float Max) _emitRange, float _spawDelay)
    : FKW_BaseCanvasEffect
{
    public override void Play(float canvasScale)
    {
        _pCanvScaleFac = canvasScale;
        Every(_spawDelay, () => Spawn(_prefab, _sizeRange, GetRandDir(_emitRange.Min, _emitRange.Max), NormaliseSpeed()));
    }
}
