using static Falkwyn.Engine.Ui;

namespace Falkwyn.Desktop;

/// <summary>What the phone shows while the app is being launched.</summary>
internal static class Splash
{
    public static Node Show() =>
        Scenes.Persist(Screen(0, Shape(Palette.Ink).Fill(), Group().With(new Image { Sprite = Art.Emblem }).Size(128)).Named("Splash"));
}
