namespace Falkwyn.Engine;

// How large a node is. Along each axis the first of these decides: a parent's layout group (which honours a requested size),
// stretched anchors, the requested size, the aspect ratio, the natural size of the node's content.
public sealed partial class Node
{
    private Vector2 _size;
    private Vector2 _sizeDelta;
    private Vector2 _requested = Vector2.NaN;
    private Vector2 _minSize;
    private Vector2 _maxSize = Vector2.PositiveInfinity;
    private float _grow;
    private bool _ignoreLayout;
    private ILayoutSource? _layoutSource;
    private AspectFitter? _aspect;
    private (float? Width, float? Height, float HeightAt) _measures;

    /// <summary>The size in local units. Setting it requests that size, also of a parent's layout group.</summary>
    public Vector2 Size
    {
        get => Settled()._size;
        set
        {
            Width = value.X;
            Height = value.Y;
        }
    }

    public float Width { get => Size.X; set => Request(0, value); }

    public float Height { get => Size.Y; set => Request(1, value); }

    /// <summary>The size beyond the span of the anchors: the size itself when they are together.</summary>
    public Vector2 SizeDelta { get => Settled()._sizeDelta; set => Size = value + Settled().AnchorSpan; }

    /// <summary>The bottom-left corner's offset from the lower anchor.</summary>
    public Vector2 OffsetMin { get => AnchoredPosition - _sizeDelta * _pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>The top-right corner's offset from the upper anchor.</summary>
    public Vector2 OffsetMax { get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot); set => SetOffsets(OffsetMin, value); }

    /// <summary>The size asked for; not a number along an axis where the content or the parent decides.</summary>
    public Vector2 RequestedSize { get => _requested; set => SetRule(ref _requested, value); }

    public Vector2 MinSize { get => _minSize; set => SetRule(ref _minSize, value); }

    public Vector2 MaxSize { get => _maxSize; set => SetRule(ref _maxSize, value); }

    /// <summary>This node's share of the room that the other children of its row or column leave.</summary>
    public float Grow { get => _grow; set => SetRule(ref _grow, value); }

    /// <summary>Leaves the node to its anchors although its parent lays out its children.</summary>
    public bool IgnoreLayout
    {
        get => _ignoreLayout;
        set
        {
            SetRule(ref _ignoreLayout, value);
            Parent?.ChildrenChanged();
        }
    }

    internal int Depth { get; private set; }

    internal bool IsLayoutQueued { get; set; }

    internal bool IsSizeAnnounced { get; set; }

    internal bool TakesPartInLayout => ActiveSelf && !IsDoomed && !_ignoreLayout;

    private bool IsPlacedByParent => !_ignoreLayout && Parent?._layoutSource is LayoutGroup;

    private Vector2 AnchorSpan => (_anchorMax - _anchorMin) * (Parent?._size ?? Vector2.Zero);

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        if (min != _anchorMin || max != _anchorMax)
        {
            (_anchorMin, _anchorMax) = (min, max);
            ParentRectChanged();
            QueueLayout();
        }
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SetSizeDelta(max - min);
        Move(ref _anchoredPosition, min + (max - min) * _pivot);
    }

    /// <summary>The width this node would like.</summary>
    public float PreferredWidth() =>
        _measures.Width ??= Limit(0, float.IsNaN(_requested.X) ? NaturalWidth() ?? 0 : _requested.X);

    /// <summary>The height this node would like at a width.</summary>
    public float PreferredHeight(float width)
    {
        if (_measures.Height is null || _measures.HeightAt != width)
        {
            var height = Limit(1, float.IsNaN(_requested.Y) ? NaturalHeight(width) ?? 0 : _requested.Y);
            (_measures.Height, _measures.HeightAt) = (height, width);
        }

        return _measures.Height.Value;
    }

    /// <summary>Says that the natural size of this node's content has changed.</summary>
    public void InvalidateLayout()
    {
        for (var node = this; node is not null; node = node.IsPlacedByParent ? node.Parent : null)
        {
            node._measures = default;
            node.QueueLayout();
        }
    }

    internal float Limit(int axis, float length) => MathF.Max(_minSize[axis], MathF.Min(length, _maxSize[axis]));

    /// <summary>A layout group's placing of a child, measured from the parent's top-left corner, y down.</summary>
    internal void Place(Vector2 topLeft, Vector2 size)
    {
        if (_anchorMin != Anchor.TopLeft || _anchorMax != Anchor.TopLeft)
        {
            _anchorMin = _anchorMax = Anchor.TopLeft;
            Moved();
        }

        SetSizeDelta(size);
        Move(ref _anchoredPosition, new Vector2(topLeft.X + size.X * _pivot.X, -topLeft.Y - size.Y * (1 - _pivot.Y)));
    }

    internal void RunLayout()
    {
        if (!IsPlacedByParent)
        {
            FitContent();
        }

        (_layoutSource as LayoutGroup)?.Arrange(_size);
    }

    private float? NaturalWidth() =>
        _aspect is { Mode: AspectMode.WidthFromHeight }
            ? (float.IsNaN(_requested.Y) ? _size.Y : _requested.Y) * _aspect.Ratio
            : _layoutSource?.PreferredWidth();

    private float? NaturalHeight(float width) =>
        _aspect is { Mode: AspectMode.HeightFromWidth } ? width / _aspect.Ratio : _layoutSource?.PreferredHeight(width);

    private void FitContent()
    {
        if (_aspect is { Mode: AspectMode.FitParent or AspectMode.CoverParent })
        {
            SetSizeDelta(_aspect.SizeWithin(AnchorSpan) - AnchorSpan);
            return;
        }

        for (var axis = 0; axis < 2; axis++)
        {
            if (_anchorMin[axis] == _anchorMax[axis] && float.IsNaN(_requested[axis])
                && (axis == 0 ? NaturalWidth() : NaturalHeight(_size.X)) is { } natural)
            {
                SetSizeDelta(_sizeDelta.WithElement(axis, Limit(axis, natural)));
            }
        }
    }

    private void Request(int axis, float length)
    {
        if (!float.IsFinite(length))
        {
            return;
        }

        var span = _anchorMin[axis] == _anchorMax[axis] ? 0 : Settled().AnchorSpan[axis];
        SetSizeDelta(_sizeDelta.WithElement(axis, length - span));
        RequestedSize = _requested.WithElement(axis, length);
    }

    private void SetRule<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (!field.Equals(value))
        {
            field = value;
            InvalidateLayout();
        }
    }

    private void SetSizeDelta(Vector2 sizeDelta)
    {
        _sizeDelta = sizeDelta;
        RefreshSize();
    }

    private void ParentRectChanged()
    {
        Moved();
        RefreshSize();
    }

    private void RefreshSize()
    {
        var size = AnchorSpan + _sizeDelta;
        if (size == _size)
        {
            return;
        }

        _size = size;
        Moved();
        QueueLayout();
        if (Scene is not null)
        {
            World.Current.Layout.AnnounceSize(this);
        }

        foreach (var child in _children)
        {
            child.RefreshSize();
        }
    }

    private void QueueLayout()
    {
        if (Scene is not null && (_layoutSource is not null || _aspect is not null))
        {
            World.Current.Layout.Add(this);
        }
    }

    private Node Settled()
    {
        if (Scene is not null)
        {
            World.Current.Layout.Flush();
        }

        return this;
    }
}
