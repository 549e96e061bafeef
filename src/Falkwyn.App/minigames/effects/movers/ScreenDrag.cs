/*
 * Turns pointer events into a drag whose begin, move and end are reported as events; _dragging
 * links the three handlers.
 */
namespace FKW.MiniGames;

/// <summary>Drags its node across the ground, from a press that lands on a ground collider tagged as the player.</summary>
public sealed class ScreenDrag : Component, IPressHandler, IDragHandler
{
    private bool _dragging;

    public event Action? _OnDragBegin;

    public event Action? _OnDrag;

    public event Action? _OnDrageEnd;

    public static bool HitPlayer(Vector2 point) => Physics.OverlapGroundAll(point).Exists(hit => hit.Tag == Q_PlayerColliderController.Tag);

    public void MoveObject(Vector2 point) => Node.Position = point;

    void IPressHandler.OnPointerDown(PointerEvent e)
    {
        // Only the press decides, so a finger that slides onto the player later does not start a
        // drag.
        _dragging = HitPlayer(e.Position);
        if (_dragging)
        {
            _OnDragBegin?.Invoke();
        }
    }

    void IDragHandler.OnDrag(PointerEvent e)
    {
        if (_dragging)
        {
            MoveObject(e.Position);
            _OnDrag?.Invoke();
        }
    }

    void IPressHandler.OnPointerUp(PointerEvent e)
    {
        // The end is reported only for a drag that began.
        if (_dragging)
        {
            _dragging = false;
            _OnDrageEnd?.Invoke();
        }
    }
}
