namespace FKW.Common.UI;

/// <summary>
/// A toast of one line, with an icon if it is given one. A low toast stands above the screen's bottom action, for screens whose
/// top is full of controls, such as a camera's.
/// </summary>
public sealed class UI_ToastSingleArgs(object? owner, string text, Sprite? icon, Color colour, bool low = false)
    : UI_BaseArgs(owner, low ? LowId : Id, UI_LayerType.toast, backEnabled: true)
{
    public const string Id = "toast_single_widget";

    public const string LowId = "toast_single_low";

    public string _text => text;

    public Sprite? _icon => icon;

    public Color _colour => colour;
}
