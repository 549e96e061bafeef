namespace FKW.MiniGames.SweetSpot;

/// <summary>Reports a finger going down on its node, and then its lifting or coming to rest.</summary>
public sealed class SweetSpotStiring : Component, IPressHandler
{
    private Vector2 _previousPosition;

    public event Action? PointerDown;

    public event Action? StoppedStiring;

    /// <summary>A lifted finger counts as still.</summary>
    public Vector2 GetTouchPosition() => Input.Touch?.Position ?? _previousPosition;

    public void StopStiring()
    {
        StopAllRoutines();
        StoppedStiring?.Invoke();
    }

    public void OnPointerDown(PointerEvent e)
    {
        PointerDown?.Invoke();
        StartRoutine(WatchTheFinger());
    }

    public void OnPointerUp(PointerEvent e) => StopStiring();

    private IEnumerator<Wait> WatchTheFinger()
    {
        do
        {
            _previousPosition = GetTouchPosition();
            yield return Wait.Seconds(0.2f);
        }
        while (GetTouchPosition() != _previousPosition);

        StopStiring();
    }
}
