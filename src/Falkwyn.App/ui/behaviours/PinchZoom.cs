namespace FKW.Common.UI;

/// <summary>Lets its node be zoomed and dragged inside its parent, and glides it back when an edge has come into the frame.</summary>
public sealed class PinchZoom(float MinZoom, float MaxZoom, float PanSpeed, float ZoomSpeed) : Component, IPinchHandler, IDragHandler
{
    private const float GlideSeconds = 0.2f;

    private bool _dragging;

    public void OnBeginDrag(PointerEvent e)
    {
        _dragging = true;
        StopAllRoutines();
    }

    public void OnDrag(PointerEvent e) => Node.AnchoredPosition += e.Delta * Time.Delta * PanSpeed;

    public void OnEndDrag(PointerEvent e)
    {
        _dragging = false;
        EnforceBounds();
    }

    public void OnPinchStart() { }

    public void OnPinchZoom(float gapDelta) =>
        Node.Scaled(Math.Clamp(Node.LocalScale.X + Time.Delta * gapDelta * ZoomSpeed, MinZoom, MaxZoom));

    // Fingers are still dragging when their pinch ends; the wheel is not, so no drag's end would bring the picture back.
    public void OnPinchEnd()
    {
        if (!_dragging)
        {
            EnforceBounds();
        }
    }

    private void EnforceBounds()
    {
        var reach = Vector2.Max(Vector2.Zero, (Node.Size * Node.LocalScale - Node.Parent!.Size) / 2);
        StopAllRoutines();
        StartRoutine(Glide(Node.AnchoredPosition, Vector2.Clamp(Node.AnchoredPosition, -reach, reach)));
    }

    private IEnumerator<Wait> Glide(Vector2 from, Vector2 to)
    {
        yield return Wait.Over(GlideSeconds, share => Node.AnchoredPosition = Vector2.Lerp(from, to, share));
    }
}
