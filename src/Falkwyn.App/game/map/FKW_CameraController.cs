namespace FKW.Common;

/// <summary>Reports each turn of the map, and turns it back to north.</summary>
public sealed class FKW_CameraController(MapCamera camera) : Component
{
    private const float ReturnSeconds = 1;

    private Routine? _northAnim;

    public static event Action? OnCameraRotated
    {
        add => MapEvents.Current.CameraRotated += value;
        remove => MapEvents.Current.CameraRotated -= value;
    }

    /// <summary>Subscribes to <see cref="OnCameraRotated"/> until the owner is destroyed.</summary>
    public static void Follow(Component owner, Action onRotated)
    {
        OnCameraRotated += onRotated;
        owner.WhenDestroyed(() => OnCameraRotated -= onRotated);
    }

    /// <summary>The bearing that is up on the screen, from 0 up to 360. As a node's rotation, it points that node north.</summary>
    public float CameraEulerRotation() => camera.Yaw;

    public void OnGestureRotation() => MapEvents.Current.CameraRotated?.Invoke();

    public void ReturnToNorth()
    {
        _northAnim?.Stop();
        _northAnim = StartRoutine(Steps(camera.Yaw));

        IEnumerator<Wait> Steps(float start)
        {
            yield return Wait.Over(ReturnSeconds, share =>
            {
                camera.Yaw = MathEx.Lerp(start, start > 180 ? 360 : 0, share);
                OnGestureRotation();
            });
        }
    }
}
