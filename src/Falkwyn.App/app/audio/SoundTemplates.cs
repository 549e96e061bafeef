namespace FKW.Common.UI;

/// <summary>The controls for the app's sound.</summary>
public static class SoundTemplates
{
    public static Node MuteButton(Look look = Look.Quiet) =>
        Kit.IconButton(out var button, "sound", look, size: 44).Named("mute")
            .With(new FKW_AudioMuteControl(button, button.Node.Find<Image>()!, Kit.IconSprite("sound"), Kit.IconSprite("mute")));

    /// <summary>The mute button and the volume slider, as a row for a menu.</summary>
    public static Node Volume() =>
        Row(Kit.Margin, MuteButton(), Kit.Slider(out _).Named("volume").Grow().With(new FKW_AudioVolumeSlider()))
            .Pad((2, 0, Kit.Margin, 0)).Height(56);
}
