namespace Falkwyn.Engine;

/// <summary>A control that a click turns on or off. The <paramref name="mark"/>, if any, is active while it is on.</summary>
public sealed class Toggle(Node? mark = null) : Selectable, IClickHandler
{
    private bool _isOn;

    /// <summary>Raised on every change, by a click or from code.</summary>
    public event Action<bool>? ValueChanged;

    public bool IsOn { get => _isOn; set => Set(value, notify: true); }

    public void SetWithoutNotify(bool isOn) => Set(isOn, notify: false);

    void IClickHandler.OnPointerClick(PointerEvent e)
    {
        if (IsInteractable)
        {
            IsOn = !_isOn;
        }
    }

    protected override void OnAttached()
    {
        base.OnAttached();
        mark?.SetActive(_isOn);
    }

    private void Set(bool isOn, bool notify)
    {
        if (isOn == _isOn)
        {
            return;
        }

        _isOn = isOn;
        mark?.SetActive(isOn);
        if (notify)
        {
            ValueChanged?.Invoke(isOn);
        }
    }
}
