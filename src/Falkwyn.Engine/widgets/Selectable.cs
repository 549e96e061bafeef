namespace Falkwyn.Engine;

/// <summary>A control that can be locked, shrinks while it is pressed and fades while it is locked.</summary>
public abstract class Selectable : Component, IPressHandler
{
    private (Vector2 Resting, Vector2 Pressed)? _scales;

    /// <summary>The control's own switch; a <see cref="CanvasGroup"/> above it can lock it too.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            ShowLock();
        }
    } = true;

    /// <summary>Whether it responds now. A locked control still stops the pointer.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && Node.IsInteractable;

    /// <summary>The node's scale is multiplied by this during a press; 1 for no reaction.</summary>
    public float PressedScale { get; set; } = 0.96f;

    /// <summary>The node's opacity is multiplied by this while <see cref="Interactable"/> is off; 1 for no change.</summary>
    public float LockedOpacity
    {
        get;
        set
        {
            field = value;
            ShowLock();
        }
    } = 0.45f;

    public virtual bool Takes(Gesture gesture, PointerEvent e) => true;

    public virtual void OnPointerDown(PointerEvent e)
    {
        if (IsInteractable)
        {
            _scales = (Node.LocalScale, Node.LocalScale * PressedScale);
            Node.LocalScale = _scales.Value.Pressed;
        }
    }

    public virtual void OnPointerUp(PointerEvent e) => EndReaction();

    protected override void OnAttached() => ShowLock();

    protected override void OnDisable() => EndReaction();

    // If the game has scaled the node during the press, its scale stands.
    private void EndReaction()
    {
        if (_scales is { } scales && Node.LocalScale == scales.Pressed)
        {
            Node.LocalScale = scales.Resting;
        }

        _scales = null;
    }

    private void ShowLock() => Node?.Dimming = Interactable ? 1 : LockedOpacity;
}
