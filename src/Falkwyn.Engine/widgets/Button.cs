namespace Falkwyn.Engine;

/// <summary>A control that is clicked.</summary>
public sealed class Button : Selectable, IClickHandler
{
    public event Action? Clicked;

    /// <summary>Whether it leads back, as a Cancel or a × does: the back key presses the one on top (<see cref="BackKey"/>).</summary>
    public bool IsWayBack { get; set; }

    /// <summary>Clicks it from code. Like a finger, this does nothing to a locked button.</summary>
    public void Click()
    {
        if (IsInteractable)
        {
            Clicked?.Invoke();
        }
    }

    void IClickHandler.OnPointerClick(PointerEvent e) => Click();
}
