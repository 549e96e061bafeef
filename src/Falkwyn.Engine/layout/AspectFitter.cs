namespace Falkwyn.Engine;

/// <summary>Which side of a node gives way to its aspect ratio.</summary>
public enum AspectMode
{
    HeightFromWidth,
    WidthFromHeight,

    /// <summary>As large as fits inside the parent.</summary>
    FitParent,

    /// <summary>As small as covers the parent.</summary>
    CoverParent,
}

/// <summary>Keeps its node at a ratio of width to height.</summary>
public sealed class AspectFitter(float ratio, AspectMode mode = AspectMode.HeightFromWidth) : Component
{
    public AspectMode Mode { get; } = mode;

    public float Ratio
    {
        get;
        set
        {
            field = value > 0 && float.IsFinite(value) ? value : field;
            Node?.InvalidateLayout();
        }
    } = ratio;

    internal Vector2 SizeWithin(Vector2 room)
    {
        var width = Mode == AspectMode.FitParent ? MathF.Min(room.X, room.Y * Ratio) : MathF.Max(room.X, room.Y * Ratio);
        return new Vector2(width, width / Ratio);
    }

    protected override void OnAttached()
    {
        if (Mode is AspectMode.FitParent or AspectMode.CoverParent)
        {
            Node.Fill();
        }
    }
}
