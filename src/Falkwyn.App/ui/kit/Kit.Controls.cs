/*
 * Builds the controls that hold a value: tick box, switch, slider and progress bar. Toggling and
 * SliderTrack supply the behaviour, and the code here adds the looks and hands the control back to
 * the caller.
 */
namespace FKW.Common.UI;

public static partial class Kit
{
    /// <summary>A tick box with its caption; a tap on either ticks it.</summary>
    public static Node Checkbox(out Toggle toggle, Node caption)
    {
        var tick = Group(Icon("check", 20).Themed(ColourID.on_secondary))
            .Fill().Background(Palette.Secondary, 8).Themed(ColourID.secondary);
        return Row(12, Group(tick).Size(28).Background(Palette.Well, 8).Border(Palette.Outline, 2), caption.Grow())
            .AtLeast(height: 44).Toggling(out toggle, tick).NoPressReaction();
    }

    public static Node Switch(out Toggle toggle)
    {
        const float Travel = 13;
        // The knob starts on the off side. With 26 units of width and 13 of travel it ends 26 from
        // the centre of a track that reaches 30, which leaves a rim of 4.
        var track = Group(Shape(Palette.Text, Box.Round).Size(26).At(-Travel, 0).As(out var knob))
            .Size(60, 34).Background(Palette.Outline, Box.Round);
        var root = Group("switch", track).Size(60, 44).Toggling(out toggle);
        toggle.ValueChanged += on =>
        {
            knob.TweenAnchored(new Vector2(on ? Travel : -Travel, 0), 0.15f);
            track.Require<Box>().TweenColor(on ? Palette.Secondary : Palette.Outline, 0.15f);
        };
        return root;
    }

    public static Node Slider(out Slider slider)
    {
        var fill = Group(Shape(Palette.Secondary, Box.Round).Themed(ColourID.secondary).Fill((0, 18)));
        var track = SliderTrack(out slider, fill, Shape(Palette.Text, Box.Round).Size(26)).Height(44).NoPressReaction();
        // Added last but sent to the back, so that the groove lies behind the fill. Insets of 18
        // leave 8 of the 44 units of height.
        track.Add(Shape(Palette.Outline, Box.Round).Fill((0, 18))).SendToBack();
        return track;
    }

    /// <summary>A bar that shows a value and takes no input.</summary>
    public static Node ProgressBar(out Slider slider, ColourID slot = ColourID.secondary, float height = 12) =>
        SliderTrack(out slider, Shape(Palette.Secondary, Box.Round).Themed(slot)).Height(height).Background(Palette.Well, Box.Round);
}
