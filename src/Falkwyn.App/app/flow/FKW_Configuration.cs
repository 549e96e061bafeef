namespace FKW.Common;

/// <summary>What a season gives its game scene.</summary>
public sealed class FKW_Configuration
{
    public FKW_AR_ModelList _models { get; init; } = new();

    public required ThemeController _theme { get; set; }

    public StyleSheet _styles { get; init; } = StyleSheet.Default;

    public FKW_UI_Map? _uiMap { get; set; }

    public FKW_MinigameCatalog? QuestCatelogue { get; init; }

    /// <summary>The season's restyled games, which go before the standard ones.</summary>
    public FKW_MinigameCatalog? ThemeCatelogue { get; set; }
}
