/*
 * Re-raises handler callbacks as C# events, so a node can react without a component class of its
 * own. HitTest and PointerRouter ask Takes before delivering, so what is subscribed also decides
 * whether a press, click or drag stops at this node.
 */
namespace Falkwyn.Engine;

/// <summary>Pointer events as C# events, for wiring in a template. A gesture that nothing listens to bubbles past.</summary>
public sealed class PointerEvents : Component, IPressHandler, IClickHandler, IEnterHandler, IDragHandler
{
    public event Action<PointerEvent>? Down;

    public event Action<PointerEvent>? Up;

    public event Action<PointerEvent>? Clicked;

    public event Action<PointerEvent>? Entered;

    public event Action<PointerEvent>? Exited;

    public event Action<PointerEvent>? DragBegan;

    public event Action<PointerEvent>? Dragged;

    public event Action<PointerEvent>? DragEnded;

    /// <summary>
    /// One subscriber of a group is enough: with just Up wired, the press is still taken here.
    /// Enter needs no test, because the router gathers enter handlers from the hit node and its
    /// ancestors alike.
    /// </summary>
    bool IPointerHandler.Takes(Gesture gesture, PointerEvent e) => gesture switch
    {
        Gesture.Press => (Down ?? Up) is not null,
        Gesture.Click => Clicked is not null,
        Gesture.Drag => (DragBegan ?? Dragged ?? DragEnded) is not null,
        _ => true,
    };

    void IPressHandler.OnPointerDown(PointerEvent e) => Down?.Invoke(e);

    void IPressHandler.OnPointerUp(PointerEvent e) => Up?.Invoke(e);

    void IClickHandler.OnPointerClick(PointerEvent e) => Clicked?.Invoke(e);

    void IEnterHandler.OnPointerEnter(PointerEvent e) => Entered?.Invoke(e);

    void IEnterHandler.OnPointerExit(PointerEvent e) => Exited?.Invoke(e);

    void IDragHandler.OnBeginDrag(PointerEvent e) => DragBegan?.Invoke(e);

    void IDragHandler.OnDrag(PointerEvent e) => Dragged?.Invoke(e);

    void IDragHandler.OnEndDrag(PointerEvent e) => DragEnded?.Invoke(e);
}
