namespace FKW.Common.UI;

/// <summary>
/// The themed pieces that every screen is made of. They take the theme of the canvas they are put on. A text that starts with
/// "Ref_" is a key of the text table; an icon is the name of a file in assets/icons.
/// </summary>
public static partial class Kit
{
    public const float Margin = 24;
    public const float Gap = 16;
    public const float SmallGap = 8;
    public const float CardRadius = 20;

    /// <summary>Colours the node's graphic from a theme slot, each time it is enabled.</summary>
    public static Node Themed(this Node node, ColourID slot) =>
        node.With(node.Get<Graphic>() is Label ? new Theme_Text_Colour(slot) : new Theme_Image_Colour(slot));

    public static Node Colored(this Node node, Color color) => node.Set<Graphic>(graphic => graphic.Color = color);

    public static Node Collapsible(this Node node, out CollapsableLayout block, bool shown = true)
    {
        node.With(out block, new CollapsableLayout());
        block.SetCollapsableDiv(shown);
        return node;
    }

    public static Sprite? IconSprite(string icon) => Resources.Sprite($"icons/{icon}");

    public static Node Icon(string icon, float size = 24) => Icon(out _, icon, size);

    public static Node Icon(out Image image, string icon, float size = 24) =>
        Picture(out image, $"icons/{icon}").Size(size).Tint(Palette.Text);

    /// <summary>A coloured icon on a disc, to head a message or a row.</summary>
    public static Node Badge(string icon, ColourID slot, float size = 64) =>
        Group(Icon(icon, size / 2).Themed(slot)).Background(Palette.Raised, Box.Round).Size(size);

    public static Node Spinner(float size = 32) => Icon("spinner", size).Themed(ColourID.secondary).With(new CV_Spinner(400));

    public static Node Divider() => Shape(Palette.Raised).Height(1);
}
