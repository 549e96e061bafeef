namespace Falkwyn.Engine;

/// <summary>
/// Shows what is below its node only where the node's own graphic has any alpha at all, and there in full; a soft mask shows it as
/// far as that alpha goes. A graphic opts out with <see cref="Graphic.Maskable"/>.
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

    /// <summary>Whether the graphic's alpha is kept, so that a graphic that fades gives an edge that fades.</summary>
    public bool Soft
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
