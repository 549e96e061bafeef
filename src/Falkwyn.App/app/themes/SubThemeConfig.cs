namespace FKW.Common;

/// <summary>A mascot's moods.</summary>
public enum MascotState
{
    DEFAULT,
    POSITIVE,
    NEGATIVE,
}

/// <summary>A mascot's picture in one mood.</summary>
public sealed record MascotMap(MascotState _state, Sprite? _sprite);

/// <summary>One season's mascots and decorations.</summary>
public sealed record SubThemeConfig(string SeasonID, MascotMap[] MascotMaps, Sprite[] FlavourItems);
