namespace FKW.Common.UI;

/// <summary>A toast of two lines, with a picture and an icon that may come from storage.</summary>
public sealed class UI_ToastDoubleArgs(
    object? owner, string text1, string text2, Sprite? main, Sprite? icon, string? imagePath, Color colour)
    : UI_BaseArgs(owner, Id, UI_LayerType.toast)
{
    public const string Id = "toast_double_widget";

    public string _text1 => text1;

    public string _text2 => text2;

    public string? _imagePath => imagePath;

    public Sprite? _main => main;

    /// <summary>Shown until, or in place of, the downloaded one.</summary>
    public Sprite? _icon => icon;

    public Color _colour => colour;
}
