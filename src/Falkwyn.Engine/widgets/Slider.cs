namespace Falkwyn.Engine;

/// <summary>
/// A value in a range, growing rightwards or upwards. The <c>fill</c> is stretched over that share of its parent, and the
/// <c>handle</c> is anchored at that share of its own. A locked slider is a plain bar: it keeps its look and takes no drags.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private readonly Axis _axis;
    private float _value;

    public Slider(Node? fill = null, Node? handle = null, Axis axis = Axis.Horizontal)
    {
        (Fill, Handle, _axis) = (fill, handle, axis);
        PressedScale = LockedOpacity = 1;
    }

    /// <summary>Raised on every change, by a finger or from code.</summary>
    public event Action<float>? ValueChanged;

    public Node? Fill { get; }

    public Node? Handle { get; }

    public float Min
    {
        get;
        set
        {
            field = value;
            Value = _value;
        }
    }

    public float Max
    {
        get;
        set
        {
            field = value;
            Value = _value;
        }
    } = 1;

    /// <summary>Always within the range.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetWithoutNotify(value);
            if (_value != before)
            {
                ValueChanged?.Invoke(_value);
            }
        }
    }

    public float NormalizedValue { get => MathEx.InverseLerp(Min, Max, _value); set => Value = MathEx.Lerp(Min, Max, value); }

    public void SetWithoutNotify(float value)
    {
        if (!float.IsNaN(value))
        {
            _value = MathF.Max(Min, MathF.Min(value, Max));
        }

        Show();
    }

    public void RemoveAllListeners() => ValueChanged = null;

    public override bool Takes(Gesture gesture, PointerEvent e) => IsInteractable;

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        Follow(e);
    }

    void IDragHandler.OnDrag(PointerEvent e) => Follow(e);

    protected override void OnAttached()
    {
        base.OnAttached();
        Show();
    }

    private void Follow(PointerEvent e)
    {
        if (IsInteractable)
        {
            var track = (Handle ?? Fill)?.Parent ?? Node;
            var (rect, axis) = (track.LocalRect, (int)_axis);
            NormalizedValue = MathEx.InverseLerp(rect.Min[axis], rect.Max[axis], track.ToLocal(e.Position)[axis]);
        }
    }

    private void Show()
    {
        var (share, axis) = (NormalizedValue, (int)_axis);
        Fill?.SetAnchors(Vector2.Zero, Vector2.One.WithElement(axis, share));
        Handle?.SetAnchors(Handle.AnchorMin.WithElement(axis, share), Handle.AnchorMax.WithElement(axis, share));
    }
}
