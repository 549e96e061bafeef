namespace Falkwyn.Desktop;

/// <summary>Reports where it is held, from -1 to 1 across its width and height, and when it is let go.</summary>
internal sealed class TouchPad(Action<Vector2> held, Action? released = null) : Component, IPressHandler, IDragHandler
{
    public void OnPointerDown(PointerEvent e) => OnDrag(e);

    public void OnDrag(PointerEvent e) => held((e.Position - Node.WorldRect.Center) / (Node.WorldRect.Size / 2));

    public void OnPointerUp(PointerEvent e) => released?.Invoke();
}
