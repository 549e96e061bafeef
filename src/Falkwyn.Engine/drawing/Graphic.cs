namespace Falkwyn.Engine;

/// <summary>Something drawn in its node's rectangle. A node's graphics draw in order, beneath its children.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set => Change(ref field, value); } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>Whether the pointer hits it, transparent or not.</summary>
    public bool TakesHits { get; set; } = true;

    /// <summary>Whether a point, in the node's local space and already inside its rectangle, is on this graphic.</summary>
    public virtual bool IsHit(Vector2 local) => true;

    protected internal abstract void Draw(in DrawContext context);

    protected override void OnEnable() => Node.Repaint();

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
}
