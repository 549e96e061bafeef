namespace Falkwyn.Engine;

/// <summary>Finds the surfaces of the simulated place, one by one while it is enabled, and casts rays at those found.</summary>
public sealed class ArPlanes(SpaceCamera camera, params ArPlane[] hidden) : Component
{
    private const float SecondsToFind = 0.9f;

    private readonly List<ArPlane> _tracked = [];
    private float _searched;

    public event Action? PlanesChanged;

    public IReadOnlyList<ArPlane> Tracked => _tracked;

    /// <summary>The nearest point of a plane under a point of the screen.</summary>
    public Vector3? Raycast(Vector2 screenPoint)
    {
        var (eye, direction) = (camera.Position, camera.RayThrough(screenPoint));
        var nearest = float.PositiveInfinity;
        foreach (var plane in _tracked)
        {
            var distance = (plane.Height - eye.Y) / direction.Y;
            nearest = distance > 0 && distance < nearest && plane.Contains(eye + direction * distance) ? distance : nearest;
        }

        return float.IsFinite(nearest) ? eye + direction * nearest : null;
    }

    internal void Forget()
    {
        Array.ForEach(hidden, plane => plane.Overlay.SetActive(false));
        _tracked.Clear();
        _searched = 0;
        PlanesChanged?.Invoke();
    }

    protected override void OnUpdate()
    {
        _searched += ArSystem.Current.State == ArSessionState.SessionTracking ? Time.Delta : 0;
        if (_tracked.Count < hidden.Length && _searched >= SecondsToFind * (_tracked.Count + 1))
        {
            _tracked.Add(hidden[_tracked.Count]);
            _tracked[^1].Overlay.SetActive(true);
            PlanesChanged?.Invoke();
        }
    }
}
