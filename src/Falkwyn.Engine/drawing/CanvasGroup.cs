namespace Falkwyn.Engine;

/// <summary>Fades, locks or lets the pointer through a whole subtree; the three are independent of each other.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha
    {
        get;
        set
        {
            value = MathEx.Clamp01(value);
            if (value != field)
            {
                field = value;
                (Node?.Parent ?? Node)?.Repaint();
            }
        }
    } = 1;

    /// <summary>Whether the controls below it respond.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the graphics below it take hits.</summary>
    public bool BlocksPointer { get; set; } = true;
}
