namespace FKW.Common;

/// <summary>What a season gives its game scene.</summary>
public sealed class FKW_Configuration
{
    public required ThemeController _theme { get; set; }

    public StyleSheet _styles { get; init; } = StyleSheet.Default;

    public FKW_UI_Map? _uiMap { get; init; }
}
