namespace FKW.MiniGames;

/// <summary>Maps a type id and a style to the template of a game.</summary>
public sealed class FKW_MinigameCatalog(params IReadOnlyList<Mini_Game> games)
{
    public IReadOnlyList<Mini_Game> Mini_Games => games;

    /// <summary>A season's restyled game, else the standard one of that style, else its style 0, else tap-it.</summary>
    public static Template? Resolve(FKW_MinigameCatalog? theme, FKW_MinigameCatalog? quest, Q_VO_MG? data)
    {
        var (type, style) = (data?.type, data?.puzzle?.styleID ?? 0);
        return theme?.GetMiniGame(type, style)
            ?? quest?.GetMiniGame(type, style)
            ?? quest?.GetMiniGame(type, 0)
            ?? quest?.GetMiniGame(PuzzleTypes.TAP_IT, 0);
    }

    public Template? GetMiniGame(string? type, int style) =>
        games.FirstOrDefault(game => game.Key == type && game.StyleID == style)?.Template;
}
