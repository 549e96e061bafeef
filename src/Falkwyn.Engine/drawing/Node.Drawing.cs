namespace Falkwyn.Engine;

// What the renderer and the hit test read of a node.
public sealed partial class Node
{
    /// <summary>The canvas it is drawn on, if any.</summary>
    public Canvas? Canvas { get; private set; }

    /// <summary>The product of the opacities of the groups from here up.</summary>
    public float Opacity => OwnOpacity * (Parent?.Opacity ?? 1);

    /// <summary>False if a group from here up is not interactable.</summary>
    public bool IsInteractable => (Group?.Interactable ?? true) && (Parent?.IsInteractable ?? true);

    internal Graphic[] Graphics { get; private set; } = [];

    internal CanvasGroup? Group { get; private set; }

    /// <summary>A locked control's fading, kept apart from the group's alpha, which belongs to the game.</summary>
    internal float Dimming
    {
        get;
        set
        {
            if (value != field)
            {
                field = value;
                (Parent ?? this).Repaint();
            }
        }
    } = 1;

    internal float OwnOpacity => (Group?.Alpha ?? 1) * Dimming;

    internal Clip? Clip { get; private set; }

    internal Mask? Mask { get; private set; }

    /// <summary>Asks for the screen to be drawn again, unless this node cannot be seen.</summary>
    public void Repaint()
    {
        if (ActiveInHierarchy && Canvas?.Display is { NeedsRedraw: false } display && Opacity > 0 && !display.Hides(this))
        {
            display.Invalidate();
        }
    }
}
