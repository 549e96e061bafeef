/*
 * Turns a press, drag and release into calls on two spawned objects, the model and the marker. A
 * press removes the model and brings up the marker where the ray hits a plane, moves carry both
 * along, and the release places the model and removes the marker. OnCreate spawns both from the
 * game's AR arguments, which must therefore be filled before this component is created.
 */
namespace FKW.Quest;

/// <summary>The placing gesture: a marker follows the finger over the surfaces, and the model appears where the finger lifts.</summary>
public sealed class AR_TouchPlace(ArPlanes planes) : Component, IPressHandler, IDragHandler
{
    /// <summary>
    /// Null until a ray first hits a plane, and kept between gestures: a later press that misses
    /// the planes puts the model back at the last hit.
    /// </summary>
    private Vector3? _wPos;

    public event Action? OnPlacement;

    public event Action? placementUpdate;

    public AR_PlacedObject? spawnedObject { get; private set; }

    public AR_PlacedObject? spawnedTarget { get; private set; }

    public bool ObjectPlaced { get; private set; }

    public void OnPointerDown(PointerEvent e)
    {
        spawnedObject?.OnRemoved();
        if (planes.Raycast(e.Position) is { } hit)
        {
            _wPos = hit;
            spawnedTarget?.OnPlaced(hit);
        }
    }

    void IDragHandler.OnDrag(PointerEvent e) => OnPointerMove(e);

    public void OnPointerMove(PointerEvent e)
    {
        if (planes.Raycast(e.Position) is { } hit)
        {
            _wPos = hit;
            spawnedObject?.OnMoved(hit);
            spawnedTarget?.OnMoved(hit);
            placementUpdate?.Invoke();
        }
    }

    public void OnPointerUp(PointerEvent e)
    {
        // Before the first hit there is nowhere to put the model, so the release is ignored.
        if (_wPos is { } position)
        {
            spawnedObject?.OnPlaced(position);
            spawnedTarget?.OnRemoved();
            ObjectPlaced = true;
            OnPlacement?.Invoke();
        }
    }

    protected override void OnCreate()
    {
        if (Game.Exists)
        {
            spawnedTarget = Spawn(Game.Con.AR_Args._target, "Null target object");
            spawnedObject = Spawn(Game.Con.AR_Args._defaultObject, "Null default object");
        }
    }

    private static AR_PlacedObject? Spawn(Template? template, string missing)
    {
        // A missing template and a template without an AR_PlacedObject both end as null with a
        // warning; the gesture then runs without that object.
        var placed = template?.Instantiate(SC_AR.Instance?.AR_Parent).Get<AR_PlacedObject>();
        if (placed is null)
        {
            FKW_Logger.LogWarning(missing);
        }

        placed?.Initialise();
        return placed;
    }
}
