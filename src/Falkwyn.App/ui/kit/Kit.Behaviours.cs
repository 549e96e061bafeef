namespace FKW.Common.UI;

public static partial class Kit
{
    /// <summary>Makes a picture zoomable and draggable, inside a frame that needs a size.</summary>
    public static Node Zoomable(Node picture, float radius = CardRadius)
    {
        // At this speed the picture stays under the finger.
        var panSpeed = Time.FrameRate / Display.Phone.Scale;
        var content = Group(picture.Fill()).Fill().HitArea().With(new PinchZoom(1, 4, panSpeed, ZoomSpeed: 0.08f), new PinchInputModule());
        return Group(content).Background(Palette.Well, radius).Clipped(radius);
    }

    /// <summary>A card whose heading folds its content away.</summary>
    public static Node Expander(Node heading, Node content, bool closed = false)
    {
        content.Collapsible(out var section);
        var header = Row(12, heading.Grow(), Icon("chevron-up").Tint(Palette.Muted).As(out var arrow)).AtLeast(height: 44);
        return Card(header.Tappable().NoPressReaction().With(new FKW_ExpandToggle(arrow, closed, section)), content);
    }

    /// <summary>Lets a block give up its room when a label in it has been left empty.</summary>
    public static Node UnlessEmpty(this Node block, Label label) => block.Collapsible(out _).With(new FKW_HideIfNoData(label));

    /// <summary>For a label that is one line high, or two with an ellipsis.</summary>
    public static Node OneOrTwoLines(this Node label, float lineHeight = 25) => label.MaxLines(2).With(new FKW_MaxTextLine(lineHeight));

    public static Node Waving(this Node node, float degrees = 6) => node.With(new FKW_DoWave(0.9f, degrees));

    /// <summary>A row for each permission that a challenge needs and has not been granted.</summary>
    public static Node Permissions(out FKW_PermissionView view) =>
        Column(SmallGap,
            PermissionRow("camera", "Ref_9000_permission_camera").Collapsible(out var camera),
            PermissionRow("microphone", "Ref_9000_permission_microphone").Collapsible(out var microphone),
            PermissionRow("tilt", "Ref_9000_permission_motion").Collapsible(out var motion))
        .With(out view, new FKW_PermissionView(camera, microphone, motion));

    private static Node PermissionRow(string icon, string text) =>
        Row(12, Icon(icon).Themed(ColourID.warn), Text(text, 15, FontWeight.SemiBold).Grow()).Pad((Gap, 12)).Background(Palette.Raised, 16);
}
