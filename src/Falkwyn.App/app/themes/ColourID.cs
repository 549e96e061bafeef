namespace FKW.Common;

/// <summary>
/// A theme's colour slots. An "on_" slot colours what is drawn on the slot it names. Games override slots by these names.
/// </summary>
public enum ColourID
{
    none,
    primary,
    primary_light,
    primary_dark,
    on_primary,
    on_primary_light,
    on_primary_dark,
    secondary,
    secondary_varient,
    on_secondary,
    tertiary,
    tertiary_varient,
    on_tertiary,
    background,
    surface,
    error,
    warn,
    positive,
    leader_accent,
    on_leader_accent,
}
