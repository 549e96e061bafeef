namespace FKW.Common;

public enum MascotState
{
    DEFAULT,
    POSITIVE,
    NEGATIVE,
}

public sealed record MascotMap(MascotState _state, Sprite? _sprite);

/// <summary>One season's mascots and decorations.</summary>
public sealed record SubThemeConfig(string SeasonID, MascotMap[] MascotMaps, Sprite[] FlavourItems);
