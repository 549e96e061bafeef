namespace FKW.Common.UI;

/// <summary>A toast of one line, with an icon if it is given one.</summary>
public sealed class UI_ToastSingleArgs(object? owner, string text, Sprite? icon, Color colour)
    : UI_BaseArgs(owner, Id, UI_LayerType.toast, backEnabled: true)
{
    public const string Id = "toast_single_widget";

    public string _text => text;

    public Sprite? _icon => icon;

    public Color _colour => colour;
}
