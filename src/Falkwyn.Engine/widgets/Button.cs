namespace Falkwyn.Engine;

/// <summary>A control that is clicked.</summary>
public sealed class Button : Selectable, IClickHandler
{
    public event Action? Clicked;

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
