/*
 * Follows one touch from press to release and tells the handlers that HitTest finds. Route must
 * see the Began phase first, since Press records the positions, press handlers and click target
 * that later frames rely on. Later frames update the entered handlers, then the drag, then the
 * release. A drag may take the press over, which ends it early and can drop the click; Release
 * clears what is left.
 */
namespace Falkwyn.Engine;

/// <summary>Turns one display's touch into pointer events.</summary>
internal sealed class PointerRouter(Display display)
{
    // In layout units: a press that wanders less than this is still a tap.
    internal const float DragThreshold = 6;

    private readonly List<IEnterHandler> _entered = [];
    private List<IPressHandler> _pressed = [];
    private List<IDragHandler> _dragged = [];
    private Node? _clickTarget;
    private Node? _pressHit;
    private Vector2 _pressPosition;
    private Vector2 _dragPosition;
    private bool _pastThreshold;

    public void Route(Touch touch)
    {
        var hit = HitTest.Top(display, touch.Position);
        if (touch.Phase == TouchPhase.Began)
        {
            Press(new PointerEvent(touch.Position, Vector2.Zero, touch.Position, hit));
            return;
        }

        // The delta runs from the last drag event, not the last frame. Until a drag starts,
        // _dragPosition stays at the press, so slow movement adds up towards the threshold.
        var e = new PointerEvent(touch.Position, touch.Position - _dragPosition, _pressPosition, hit);
        UpdateEntered(e);
        Drag(e);
        if (touch.Phase == TouchPhase.Ended)
        {
            Release(e with { Delta = touch.Delta });
        }
    }

    public void Wheel(Vector2 point, float notches)
    {
        var e = new PointerEvent(point, new Vector2(0, notches), point, HitTest.Top(display, point));
        Tell(HitTest.Handlers<IWheelHandler>(Gesture.Wheel, e), e, static (handler, e) => handler.OnWheel(e));
    }

    /// <summary>
    /// A click needs a handler node equal to the target, so null rules it out until the next press.
    /// </summary>
    public void CancelClick() => _clickTarget = null;

    private static Node? NodeOf<T>(List<T> handlers) => handlers is [Component first, ..] ? first.Node : null;

    private static void Tell<T>(List<T> handlers, PointerEvent e, Action<T, PointerEvent> tell) where T : class
    {
        foreach (var handler in handlers)
        {
            // Checked again for each handler, because one told earlier may have disabled this one.
            if (handler is Component { IsActiveAndEnabled: true })
            {
                Guard.Run(handler, told => tell(told, e));
            }
        }
    }

    private void Press(PointerEvent e)
    {
        (_pressHit, _pressPosition, _dragPosition, _pastThreshold) = (e.Hit, e.Position, e.Position, false);
        _pressed = HitTest.Handlers<IPressHandler>(Gesture.Press, e);
        _clickTarget = NodeOf(HitTest.Handlers<IClickHandler>(Gesture.Click, e));
        UpdateEntered(e);
        Tell(_pressed, e, static (handler, e) => handler.OnPointerDown(e));
    }

    private void Drag(PointerEvent e)
    {
        // The threshold is scaled to pixels: at a scale of 2 the press must move more than 12.
        if (!_pastThreshold && e.Delta.Length() > DragThreshold * display.Scale)
        {
            _pastThreshold = true;
            // Drag handlers are sought from the pressed node, as the pointer may have left it by
            // now.
            BeginDrag(e with { Hit = _pressHit });
        }

        if (_pastThreshold && e.Delta != Vector2.Zero)
        {
            _dragPosition = e.Position;
            Tell(_dragged, e, static (handler, e) => handler.OnDrag(e));
        }
    }

    private void BeginDrag(PointerEvent e)
    {
        _dragged = HitTest.Handlers<IDragHandler>(Gesture.Drag, e);
        if (NodeOf(_dragged) is not { } dragged)
        {
            // With nothing to drag, the press and its click target stay as they were.
            return;
        }

        // Scrolling a list by one of its buttons must not press that button.
        _clickTarget = _clickTarget == dragged ? dragged : null;
        // A drag handler outside the pressed node takes the press over, so the pressed handlers
        // get their up event now.
        if (NodeOf(_pressed) is { } pressed && !dragged.IsInside(pressed))
        {
            EndPress(e);
        }

        Tell(_dragged, e, static (handler, e) => handler.OnBeginDrag(e));
    }

    private void EndPress(PointerEvent e)
    {
        Tell(_pressed, e, static (handler, e) => handler.OnPointerUp(e));
        // Emptied so that Release does not send a second up event.
        _pressed = [];
    }

    private void Release(PointerEvent e)
    {
        EndPress(e);

        // Tested afresh: a button that shrank under a finger on its edge is back to its size by now.
        e = e with { Hit = HitTest.Top(display, e.Position) };
        var clicked = HitTest.Handlers<IClickHandler>(Gesture.Click, e);
        // The click goes out only if the release finds the same handler node as the press. When
        // both are null the list is empty and nobody is told.
        if (NodeOf(clicked) == _clickTarget)
        {
            Tell(clicked, e, static (handler, e) => handler.OnPointerClick(e));
        }

        Tell(_dragged, e, static (handler, e) => handler.OnEndDrag(e));
        (_dragged, _clickTarget, _pressHit) = ([], null, null);
        // Without a hit no node counts as entered, so the handlers still entered are told of the
        // exit.
        UpdateEntered(e with { Hit = null });
    }

    private void UpdateEntered(PointerEvent e)
    {
        List<IEnterHandler> over = [];
        for (var node = e.Hit; node is not null; node = node.Parent)
        {
            over.AddRange(node.GetAll<IEnterHandler>().Where(handler => HitTest.IsListening(handler) && handler.Takes(Gesture.Enter, e)));
        }

        // Handlers present both before and now hear nothing; exits go out before enters.
        Tell([.. _entered.Except(over)], e, static (handler, e) => handler.OnPointerExit(e));
        Tell([.. over.Except(_entered)], e, static (handler, e) => handler.OnPointerEnter(e));
        _entered.Clear();
        _entered.AddRange(over);
    }
}
