namespace Falkwyn.Engine;

// Where a node is. Local space has its origin at the pivot, y up; world space is screen pixels from the bottom-left.
// Every getter first finishes pending layout, so a value read just after a change is already right.
public sealed partial class Node
{
    private Vector2 _anchorMin = Anchor.Center;
    private Vector2 _anchorMax = Anchor.Center;
    private Vector2 _pivot = Anchor.Center;
    private Vector2 _anchoredPosition;
    private Vector2 _scale = Vector2.One;
    private Vector3 _angles;
    private Matrix3x2 _toWorld;
    private bool _toWorldValid;

    public Vector2 AnchorMin { get => _anchorMin; set => SetAnchors(value, _anchorMax); }

    public Vector2 AnchorMax { get => _anchorMax; set => SetAnchors(_anchorMin, value); }

    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            Move(ref _pivot, value);
            Parent?.ChildrenChanged();
        }
    }

    /// <summary>The pivot's offset from its anchor.</summary>
    public Vector2 AnchoredPosition { get => Settled()._anchoredPosition; set => Settled().Move(ref _anchoredPosition, value); }

    /// <summary>The pivot's offset from the parent's pivot.</summary>
    public Vector2 LocalPosition { get => AnchoredPosition + AnchorPoint; set => AnchoredPosition = value - Settled().AnchorPoint; }

    /// <summary>The pivot on the screen, in pixels. Under a parent of zero scale it cannot be set.</summary>
    public Vector2 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            if (Matrix3x2.Invert(Parent?.LocalToWorld ?? Matrix3x2.Identity, out var toParent))
            {
                LocalPosition = Vector2.Transform(value, toParent);
            }
        }
    }

    public Vector2 LocalScale { get => _scale; set => Move(ref _scale, value); }

    /// <summary>The product of the scales from here up: pixels per local unit.</summary>
    public Vector2 WorldScale => _scale * (Parent?.WorldScale ?? Vector2.One);

    /// <summary>Degrees about x, y and z, kept as set and not wrapped. Turning about x or y foreshortens, and past 90 mirrors.</summary>
    public Vector3 LocalAngles
    {
        get => _angles;
        set
        {
            if (value != _angles && float.IsFinite(value.X + value.Y + value.Z))
            {
                _angles = value;
                ForgetWorldMatrix();

                // A spinner is often put away by shrinking it to nothing, and goes on turning there.
                if (LocalScale != Vector2.Zero)
                {
                    Repaint();
                }
            }
        }
    }

    /// <summary>Degrees anticlockwise in the plane, relative to the parent.</summary>
    public float LocalRotation { get => _angles.Z; set => LocalAngles = _angles with { Z = value }; }

    /// <summary>Degrees anticlockwise on the screen.</summary>
    public float Rotation { get => _angles.Z + (Parent?.Rotation ?? 0); set => LocalRotation = value - (Parent?.Rotation ?? 0); }

    public Matrix3x2 LocalToWorld => Settled().ToWorldMatrix();

    /// <summary>The node's rectangle in its own local space.</summary>
    public Rect LocalRect => new(-_pivot * Size, _size);

    /// <summary>The smallest upright rectangle of the screen that holds the node.</summary>
    public Rect WorldRect
    {
        get
        {
            var matrix = LocalToWorld;
            var extent = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * _size.X)
                + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * _size.Y);
            return new Rect(Vector2.Transform(LocalRect.Center, matrix) - extent / 2, extent);
        }
    }

    private Vector2 AnchorPoint =>
        Parent is null ? Vector2.Zero : (_anchorMin + (_anchorMax - _anchorMin) * _pivot - Parent._pivot) * Parent._size;

    /// <summary>Bottom-left, top-left, top-right and bottom-right, on the screen.</summary>
    public Vector2[] WorldCorners()
    {
        var (min, max) = (LocalRect.Min, LocalRect.Max);
        return [ToWorld(min), ToWorld(new(min.X, max.Y)), ToWorld(max), ToWorld(new(max.X, min.Y))];
    }

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    /// <summary>A screen point in local space; the pivot, if the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 world) => TryToLocal(world, out var local) ? local : Vector2.Zero;

    public bool TryToLocal(Vector2 world, out Vector2 local)
    {
        var invertible = Matrix3x2.Invert(LocalToWorld, out var toLocal);
        local = Vector2.Transform(world, toLocal);
        return invertible;
    }

    public bool Contains(Vector2 world) => TryToLocal(world, out var local) && LocalRect.Contains(local);

    private Matrix3x2 ToWorldMatrix()
    {
        if (!_toWorldValid)
        {
            var local = Matrix3x2.CreateScale(_scale);
            if (_angles != Vector3.Zero)
            {
                local *= Matrix3x2.CreateScale(float.CosPi(_angles.Y / 180), float.CosPi(_angles.X / 180))
                    * Matrix3x2.CreateRotation(float.DegreesToRadians(_angles.Z));
            }

            local.Translation = _anchoredPosition + AnchorPoint;
            _toWorld = Parent is null ? local : local * Parent.ToWorldMatrix();
            _toWorldValid = true;
        }

        return _toWorld;
    }

    // A value that is not a number would poison everything below the node, so it is dropped.
    private void Move(ref Vector2 field, Vector2 value)
    {
        if (value != field && float.IsFinite(value.X + value.Y))
        {
            field = value;
            Moved();
        }
    }

    private void Moved()
    {
        ForgetWorldMatrix();
        Repaint();
    }

    private void ForgetWorldMatrix()
    {
        if (_toWorldValid)
        {
            _toWorldValid = false;
            foreach (var child in _children)
            {
                child.ForgetWorldMatrix();
            }
        }
    }

    private Pose CapturePose() => new(Position, Rotation, WorldScale, Size);

    private void RestorePose(Pose pose)
    {
        var parentScale = Parent!.WorldScale;
        LocalScale = pose.Scale / parentScale;
        Rotation = pose.Rotation;
        if (!IsPlacedByParent)
        {
            SetSizeDelta(pose.Size - AnchorSpan);
            Position = pose.Position;
        }
    }

    private readonly record struct Pose(Vector2 Position, float Rotation, Vector2 Scale, Vector2 Size);
}
