namespace FKW.MiniGames;

/// <summary>A small behaviour that a game's template places.</summary>
public abstract class Effect : Component
{
    /// <summary>In pixels, as world positions are.</summary>
    protected static float ScreenWidth => Display.Phone.Width;

    protected static float ScreenHeight => Display.Phone.Height;

    /// <summary>The image or box on this effect's node.</summary>
    protected Graphic OwnGraphic => field ??= Node.Require<Graphic>();

    protected Image OwnImage => (Image)OwnGraphic;
}
