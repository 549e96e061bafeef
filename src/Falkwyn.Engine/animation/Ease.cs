namespace Falkwyn.Engine;

/// <summary>How a tween's progress is spread over its time.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuint,
    OutQuint,
    InBack,
    OutBack,
    OutElastic,
    InBounce,
    OutBounce,
}
