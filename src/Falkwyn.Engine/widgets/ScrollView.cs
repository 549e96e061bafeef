namespace Falkwyn.Engine;

/// <summary>
/// A window onto a larger child, moved by drag and wheel. It hangs the content from its top-left corner and stretches it along an
/// axis that does not scroll. Where nothing else sizes the view, it asks for the content's size.
/// </summary>
public sealed class ScrollView(Node content, bool horizontal = false, bool vertical = true)
    : Component, IDragHandler, IWheelHandler, IEnterHandler, ILayoutSource
{
    private const float WheelStep = 64;
    private const float RestingSpeed = 8;
    private const float SpeedKeptPerSecond = 0.12f;
    private const float SpringBackPerFrame = 0.3f;

    private Vector2 _pull;
    private Vector2 _draggedThisFrame;
    private Vector2 _measuredContent;

    public Node Content { get; } = content;

    public bool Horizontal { get; } = horizontal;

    public bool Vertical { get; } = vertical;

    public bool IsDragging { get; private set; }

    /// <summary>The offset's change a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>How far the view has moved right and down from the content's top-left corner. Negative while pulled past it.</summary>
    public Vector2 Offset
    {
        get => Content.AnchoredPosition * Flip;
        set
        {
            // A jump in mid-drag, as a looping list makes, carries the drag along.
            _pull += value - Offset;
            MoveTo(value);
        }
    }

    public Vector2 MaxOffset => Vector2.Max(Vector2.Zero, Content.Size - Node.Size) * Axes;

    /// <summary>From (0, 0) with the content's bottom-left corner in view to (1, 1) with its top-right.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(MathEx.InverseLerp(0, MaxOffset.X, Offset.X), 1 - MathEx.InverseLerp(0, MaxOffset.Y, Offset.Y));
        set
        {
            StopMovement();
            Offset = new Vector2(value.X, 1 - value.Y) * MaxOffset;
        }
    }

    private static Vector2 Flip => new(-1, 1);

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    public void StopMovement() => Velocity = Vector2.Zero;

    float ILayoutSource.PreferredWidth() => Content.PreferredWidth();

    float ILayoutSource.PreferredHeight(float width) => Content.PreferredHeight(Horizontal ? Content.PreferredWidth() : width);

    // What this view has no use for goes to the view around it.
    bool IPointerHandler.Takes(Gesture gesture, PointerEvent e)
    {
        if (gesture == Gesture.Enter || Node.Parent?.FindInParents<ScrollView>() is not { } outer)
        {
            return true;
        }

        var axis = MathF.Abs(e.Delta.X) > MathF.Abs(e.Delta.Y) ? 0 : 1;
        return MaxOffset[axis] > 0 || outer.Axes[axis] == 0;
    }

    void IEnterHandler.OnPointerEnter(PointerEvent e)
    {
        if (!IsDragging)
        {
            StopMovement();
        }
    }

    void IDragHandler.OnBeginDrag(PointerEvent e)
    {
        IsDragging = true;
        _pull = Offset;
    }

    void IDragHandler.OnDrag(PointerEvent e)
    {
        var moved = (Node.ToLocal(e.Position) - Node.ToLocal(e.Position - e.Delta)) * Flip * Axes;
        _pull += moved;
        _draggedThisFrame += moved;
        var within = Clamped(_pull);
        var beyond = _pull - within;

        // The further past the end, the stiffer; it never gives more than half the view.
        MoveTo(within + beyond / (new Vector2(2) + 2 * Vector2.Abs(beyond) / Vector2.Max(Node.Size, Vector2.One)));
    }

    void IDragHandler.OnEndDrag(PointerEvent e)
    {
        IsDragging = false;
        if (_draggedThisFrame != Vector2.Zero)
        {
            MeasureSpeed();
        }
    }

    void IWheelHandler.OnWheel(PointerEvent e)
    {
        StopMovement();
        Offset = Clamped(Offset - (Vertical ? Vector2.UnitY : Vector2.UnitX) * e.Delta.Y * WheelStep);
    }

    protected override void OnAttached()
    {
        Node.GetOrAdd<Clip>();
        Content.SetAnchors(new Vector2(0, Vertical ? 1 : 0), new Vector2(Horizontal ? 0 : 1, 1));
        Content.Pivot = Anchor.TopLeft;
        var size = Content.SizeDelta * Axes;
        Content.SetOffsets(new Vector2(0, -size.Y), new Vector2(size.X, 0));
    }

    protected override void OnLateUpdate()
    {
        if (Content.Size != _measuredContent)
        {
            _measuredContent = Content.Size;
            Node.InvalidateLayout();
        }

        if (IsDragging)
        {
            MeasureSpeed();
        }
        else
        {
            Glide();
        }
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        StopMovement();
    }

    private Vector2 Clamped(Vector2 offset) => Vector2.Clamp(offset, Vector2.Zero, MaxOffset);

    private void MoveTo(Vector2 offset) => Content.AnchoredPosition = offset * Axes * Flip;

    private void MeasureSpeed()
    {
        Velocity = Vector2.Lerp(Velocity, _draggedThisFrame / Time.Delta, 0.6f);
        _draggedThisFrame = Vector2.Zero;
    }

    private void Glide()
    {
        var velocity = Velocity * Axes * MathF.Pow(SpeedKeptPerSecond, Time.Delta);
        var offset = Offset + velocity * Time.Delta;
        var within = Clamped(offset);
        for (var axis = 0; axis < 2; axis++)
        {
            var beyond = offset[axis] - within[axis];
            if (beyond != 0)
            {
                velocity[axis] *= 0.4f;
                offset[axis] = within[axis] + (MathF.Abs(beyond) > 0.5f ? beyond * (1 - SpringBackPerFrame) : 0);
            }
        }

        Velocity = velocity.Length() < RestingSpeed ? Vector2.Zero : velocity;
        MoveTo(offset);
    }
}
