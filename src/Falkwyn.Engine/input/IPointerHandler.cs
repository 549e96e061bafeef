namespace Falkwyn.Engine;

/// <summary>
/// A component that takes pointer events. An event bubbles from the node that was hit to the nearest ancestor with an enabled
/// handler that takes it, and goes to every such handler on that node.
/// </summary>
public interface IPointerHandler
{
    /// <summary>False lets this event bubble past.</summary>
    bool Takes(Gesture gesture, PointerEvent e) => true;
}

/// <summary>Told of a press, and of its end: a release anywhere, or another node taking the press over as a drag.</summary>
public interface IPressHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent e);

    void OnPointerUp(PointerEvent e)
    {
    }
}

/// <summary>Told when a press that began on the node also ends on it.</summary>
public interface IClickHandler : IPointerHandler
{
    void OnPointerClick(PointerEvent e);
}

/// <summary>Told when a pressed pointer comes over the node or anything below it, and when it leaves or lifts.</summary>
public interface IEnterHandler : IPointerHandler
{
    void OnPointerEnter(PointerEvent e);

    void OnPointerExit(PointerEvent e)
    {
    }
}

/// <summary>Told of a press that has moved further than a tap would.</summary>
public interface IDragHandler : IPointerHandler
{
    void OnBeginDrag(PointerEvent e)
    {
    }

    void OnDrag(PointerEvent e);

    void OnEndDrag(PointerEvent e)
    {
    }
}

/// <summary>Told when the wheel turns over the node. The wheel also stands in for a pinch: up spreads the fingers.</summary>
public interface IWheelHandler : IPointerHandler
{
    void OnWheel(PointerEvent e);
}
