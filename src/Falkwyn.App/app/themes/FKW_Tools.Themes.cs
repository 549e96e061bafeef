namespace FKW.Common.Util;

public static partial class FKW_Tools
{
    /// <summary>Throws when the game theme is asked for outside a game scene.</summary>
    public static ThemeController GetTheme(ThemeParent parent) =>
        parent != ThemeParent.game_level
            ? AppRoot.Instance.AppThemeCon
            : SC_Game.Instance?.GameController.ConfigSO._theme ?? throw new InvalidOperationException(
                "Invalid access attempt to game level Theme object, Likley casued by invocation of Game Instance outside game scene");

    /// <summary>A slot's colour in the theme that a widget's place gives it.</summary>
    public static Color ThemeColour(this Component widget, ColourID slot) => GetTheme(ThemeScope.Of(widget.Node)).GetColor(slot);

    /// <summary>Moves each channel a share of the way to white or, for a negative factor, to black.</summary>
    public static Color32 ChangeColorBrightness(Color32 colour, float correctionFactor)
    {
        return new Color32(Change(colour.R), Change(colour.G), Change(colour.B), colour.A);

        byte Change(byte channel) =>
            (byte)(correctionFactor < 0 ? channel * (1 + correctionFactor) : (255 - channel) * correctionFactor + channel);
    }
}
