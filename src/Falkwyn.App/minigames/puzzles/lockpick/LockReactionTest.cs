namespace FKW.MiniGames.LockPick;

/// <summary>A marker that swings along a slider until it is stopped. The sweet spot in the middle narrows with each hit in a row.</summary>
/// <param name="_sweetSpot">Spans the whole slider at scale 1.</param>
public sealed class LockReactionTest(Slider _slider, Node _sweetSpot) : Component
{
    private const float Narrowing = 0.1f;

    // A spot of no width would leave a long lock impossible to open.
    private const float Narrowest = 0.1f;

    private float _speedOffset;
    private float _sweetSpotScale;
    private float _sweetSpotMod = 1;

    public event Action<bool>? OnSliderStopped;

    public bool IsLocked { get; private set; } = true;

    /// <param name="speed">In slider lengths a second.</param>
    public void StartSlider(float sweetSpot, float speed)
    {
        IsLocked = false;
        _speedOffset = speed;
        _sweetSpotScale = _sweetSpotMod * sweetSpot;
        _sweetSpot.LocalScale = new Vector2(_sweetSpotScale, 1);
    }

    public void StopSlider()
    {
        if (IsLocked)
        {
            return;
        }

        IsLocked = true;
        var hit = MathF.Abs(_slider.Value - 0.5f) < _sweetSpotScale / 2;
        OnSliderStopped?.Invoke(hit);
        _sweetSpotMod = hit ? MathF.Max(_sweetSpotMod - Narrowing, Narrowest) : 1;
    }

    protected override void OnPhysicsStep()
    {
        if (!IsLocked)
        {
            _slider.Value = MathEx.PingPong(Time.Seconds * _speedOffset, 1);
        }
    }
}
