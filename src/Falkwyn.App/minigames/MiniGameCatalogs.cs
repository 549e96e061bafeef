namespace FKW.MiniGames;

/// <summary>Gathers each game folder's own list, one line a folder.</summary>
public static class MiniGameCatalogs
{
    /// <summary>The standard games, in every style.</summary>
    public static FKW_MinigameCatalog Quest() => new(
    [
        .. MiniGameInitialiser.Games,
        .. TapIt.TapItTemplates.Games,
    ]);
}
