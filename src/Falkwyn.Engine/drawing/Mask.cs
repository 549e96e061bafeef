namespace Falkwyn.Engine;

/// <summary>
/// Shows what is below its node only where the node's own graphic has any alpha at all, and there in full. A graphic opts out
/// with <see cref="Graphic.Maskable"/>.
/// </summary>
public sealed class Mask : Component
{
    /// <summary>Whether the graphic that gives the shape is drawn too.</summary>
    public bool ShowGraphic
    {
        get;
        set
        {
            field = value;
            Node?.Repaint();
        }
    }

    protected override void OnEnable() => Node.Repaint();

    protected override void OnDisable() => Node.Repaint();
}
