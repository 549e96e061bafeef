using SkiaSharp;

namespace Falkwyn.Engine;

/// <summary>Something drawn in its node's rectangle. A node's graphics draw in order, beneath its children.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set => Change(ref field, value); } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>Whether the pointer hits it, transparent or not.</summary>
    public bool TakesHits { get; set; } = true;

    /// <summary>False to be drawn whole under a <see cref="Mask"/>. A <see cref="Clip"/> cuts it all the same.</summary>
    public bool Maskable { get; set => Change(ref field, value); } = true;

    public Material? Material
    {
        get;
        set
        {
            Change(ref field, value);
            WarmMaterial();
        }
    }

    /// <summary>False if it draws far outside its rectangle, and so must be drawn even when that is out of sight.</summary>
    protected internal virtual bool StaysInBounds => true;

    /// <summary>Whether it is sure to paint its whole rectangle, with nothing showing through.</summary>
    internal virtual bool IsSolid => false;

    /// <summary>Whether a clip or a mask above it hides a point of the screen from it, going by their rectangles.</summary>
    public bool IsCutOffAt(Vector2 world)
    {
        for (var above = Node.Parent; above is not null; above = above.Parent)
        {
            var cuts = above.Clip is { IsActiveAndEnabled: true } || (Maskable && above.Mask is { IsActiveAndEnabled: true });
            if (cuts && !above.Contains(world))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a point, in the node's local space and already inside its rectangle, is on this graphic.</summary>
    public virtual bool IsHit(Vector2 local) => true;

    /// <summary>The part of its bounds that it paints at a size, y down.</summary>
    internal virtual SKRect InkBounds(Vector2 size) => SKRect.Create(size.X, size.Y);

    protected internal abstract void Draw(in DrawContext context);

    protected override void OnEnable()
    {
        Node.Repaint();
        WarmMaterial();
    }

    protected override void OnDisable() => Node.Repaint();

    /// <summary>Sets a field that shows, and asks for a redraw if it changed.</summary>
    protected bool Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return false;
        }

        field = value;
        Node?.Repaint();
        return true;
    }

    // A graphic is seldom shaded in the frame that it shows up in with a material, and not at all in a template's dormant instance.
    private void WarmMaterial()
    {
        if (IsActiveAndEnabled)
        {
            Material?.Shader.Warm();
        }
    }
}
