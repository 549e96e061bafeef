/*
 * Forwards its Toggle's value changes to OnToggle; UI_CheckCollection reads IsOn to validate a
 * form and calls ResetUI to untick the boxes.
 */
namespace FKW.Common.UI;

/// <summary>A bound widget on a toggle.</summary>
public class UI_Toggle : UI_Base
{
    public event Action<bool>? OnToggle;

    public Toggle Toggle => field ??= Node.Require<Toggle>();

    public bool IsOn => Toggle.IsOn;

    public override void ResetUI() => Toggle.IsOn = false;

    public override void SetInteractable(bool _state) => Toggle.Interactable = _state;

    protected override void OnCreate() => Toggle.ValueChanged += state => OnToggle?.Invoke(state);
}
