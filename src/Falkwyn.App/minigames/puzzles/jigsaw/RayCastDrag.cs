namespace FKW.MiniGames.Jigsaw;

/// <summary>Carries the topmost <see cref="IDragable"/> under the finger, within its own node, which must take the pointer.</summary>
public sealed class RayCastDrag : Component
{
    private IDragable? _dragableObject;

    protected override void OnUpdate()
    {
        if (Input.TouchCount == 0)
        {
            _dragableObject?.StopDrag();
            _dragableObject = null;
            return;
        }

        // Colliders know nothing of a dialog that lies over them.
        if (_dragableObject is null && Input.NodeUnderPointer?.IsInside(Node) == true)
        {
            _dragableObject = Physics.OverlapPointAll(Input.Position)
                .Select(hit => hit.Node.Get<IDragable>()).OfType<IDragable>().FirstOrDefault();
            _dragableObject?.StartDrag();
        }

        // A mouse can leave the screen, and would lose the piece there.
        var reach = Node.WorldRect;
        _dragableObject?.Drag(Vector2.Clamp(Input.Position, reach.Min, reach.Max));
    }
}
