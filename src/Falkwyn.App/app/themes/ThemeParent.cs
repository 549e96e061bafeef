namespace FKW.Common;

/// <summary>Which of the two themes a widget wears. The game theme exists only in a game scene.</summary>
public enum ThemeParent
{
    none,
    app_level,
    game_level,
}
