using Falkwyn.Content;

namespace FKW.MiniGames.LockPick;

/// <summary>A marker that swings along a slider until it is stopped. The sweet spot in the middle narrows with each hit in a row.</summary>
/// <param name="_sweetSpot">Spans the whole slider at scale 1.</param>
public sealed class LockReactionTest(Slider _slider, Node _sweetSpot) : Component
{
    private float _speedOffset;
    private float _sweetSpotScale;

    // It belongs to the slider, so it outlasts a new lock.
    private int _setInARow;

    public event Action<bool>? OnSliderStopped;

    public bool IsLocked { get; private set; } = true;

    /// <param name="speed">In slider lengths a second.</param>
    public void StartSlider(float sweetSpot, float speed)
    {
        IsLocked = false;
        _speedOffset = speed;
        _sweetSpotScale = (float)(LockNeedle.Share(_setInARow) * sweetSpot);
        _sweetSpot.LocalScale = new Vector2(_sweetSpotScale, 1);
    }

    public void StopSlider()
    {
        if (IsLocked)
        {
            return;
        }

        IsLocked = true;
        var hit = LockNeedle.Hits(_slider.Value, _sweetSpotScale);
        OnSliderStopped?.Invoke(hit);
        _setInARow = hit ? _setInARow + 1 : 0;
    }

    protected override void OnPhysicsStep()
    {
        if (!IsLocked)
        {
            _slider.Value = MathEx.PingPong(Time.Seconds * _speedOffset, 1);
        }
    }
}
