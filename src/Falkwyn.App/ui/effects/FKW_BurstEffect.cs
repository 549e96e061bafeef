namespace FKW.Common.UI;

/// <summary>Throws its particles in all directions: at once, or one a frame and without regard to the canvas scale.</summary>
public sealed class FKW_BurstEffect(Template _prefab, (int Min, int Max) _sizeRange, bool _staggeredSpawn = false, float _startDelay = 0)
    : FKW_BaseCanvasEffect
{
    public override void Play(float canvasScale)
    {
        _pCanvScaleFac = canvasScale;
        StartRoutine(Burst());
    }

    private IEnumerator<Wait> Burst()
    {
        yield return Wait.Seconds(_startDelay);
        for (var i = 0; i < _maxParticles; i++)
        {
            if (_staggeredSpawn)
            {
                yield return Wait.Frame;
            }

            Spawn(_prefab, _sizeRange, GetRandDir(), _staggeredSpawn ? _speedMod : NormaliseSpeed());
        }
    }
}
