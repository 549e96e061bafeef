namespace FKW.MiniGames;

/// <summary>What the simulator runs with.</summary>
public sealed class QuestThemeSO
{
    public FKW_MinigameCatalog? _questCatelogue { get; init; }

    public FKW_MinigameCatalog? _themeCatelogue { get; init; }

    /// <summary>Reads the content, a JSON map of POIs by key. What it throws is shown to the developer.</summary>
    public required Func<string> _themeData { get; init; }

    /// <summary>Reads the game's items, a JSON map by key; null, or answering null, where the content has none.</summary>
    public Func<string?>? _itemData { get; init; }

    public required ThemeController _appTheme { get; init; }

    public bool _simulatePickers { get; init; }

    public bool _simulateRunaways { get; init; }

    public string _leaderID { get; init; } = "developer";

    public string _userID { get; init; } = "developer";

    public bool Simulates(string? type) => type switch
    {
        PuzzleTypes.MAP_RUNAWAY => _simulateRunaways,
        PuzzleTypes.POI_PICKER or PuzzleTypes.INV_PICKER => _simulatePickers,
        _ => true,
    };
}
