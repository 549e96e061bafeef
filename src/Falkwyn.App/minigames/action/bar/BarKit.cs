namespace FKW.MiniGames;

/// <summary>The pieces that the games with a bar share.</summary>
public static class BarKit
{
    public const float SceneHeight = 540;

    /// <summary>A locked slider in a dark groove.</summary>
    public static Node Groove(out Slider slider, out Box fill) =>
        SliderTrack(out slider, Shape(out fill, Palette.Secondary, 10)).Background(Palette.Well, 10).Height(20);

    /// <summary>A draining bar between an icon and its percentage.</summary>
    public static Node Meter(string icon, out Slider slider, out DecayingSliderScript bar, bool stopsWhenFull = true)
    {
        var groove = Groove(out slider, out var fill);
        var script = bar = new DecayingSliderScript
        {
            stopPlayingAtMax = stopsWhenFull,
            fillImage = fill,
            startColour = Palette.Secondary,
            endColour = Palette.Gold,
        };
        bar.sliderValueChange += _ => script.ChangeColour();
        var percent = Kit.Text(out var label, "0%", 18, FontWeight.Bold).AlignText(Align.End).Width(52);
        return Row(12, Kit.Icon(icon, 28), groove.Grow().With(bar), percent.With(new DecayingSliderText(label, bar)))
            .Pad(Kit.Gap).Surface();
    }

    /// <summary>Slowly wheeling rays, to stand behind a prize.</summary>
    public static Node Rays() => GameKit.Prop("tapit/rays").With(new SpinnerMotor(14));
}
