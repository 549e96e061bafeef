namespace FKW.MiniGames;

/// <summary>Gathers each game folder's own list, one line a folder.</summary>
public static class MiniGameCatalogs
{
    /// <summary>The standard games, in every style.</summary>
    public static FKW_MinigameCatalog Quest() => new(
    [
        .. MiniGameInitialiser.Games,
        .. Anagram.AnagramTemplates.Games,
        .. ColourMatch.ColourMatchTemplates.Games,
        .. NumberOrder.NumberOrderTemplates.Games,
        .. Questions.ChoiceTemplates.Games,
        .. Questions.CodeTemplates.Games,
        .. Questions.PickerTemplates.Games,
        .. Jigsaw.JigsawTemplates.Games,
        .. LockPick.LockPickTemplates.Games,
        .. PointTrace.PointTraceTemplates.Games,
        .. Overlay.OverlayTemplates.Games,
        .. PictureMatch.PictureMatchTemplates.Games,
        .. Runaway.RunawayTemplates.Games,
        .. SlidingTiles.TileTemplates.Games,
        .. LookSeek.LookSeekTemplates.Games,
        .. SymbolTrain.SymbolTrainTemplates.Games,
        .. Microphone.MicrophoneTemplates.Games,
        .. Shake.ShakeTemplates.Games,
        .. SweetSpot.SweetSpotTemplates.Games,
        .. TapIt.TapItTemplates.Games,
        .. MarbleMaze.MarbleMazeTemplates.Games,
        .. FlingIt.FlingItTemplates.Games,
    ]);

    /// <summary>The games that a season shows in place of the standard ones; most seasons have none.</summary>
    public static FKW_MinigameCatalog? Theme(SceneIDs season) => season == SceneIDs.season_q_shardle
        ? new(
            new Mini_Game(PuzzleTypes.JIGSAW, 1, Jigsaw.JigsawTemplates.CrackedCrystal),
            new Mini_Game(PuzzleTypes.LOOK_SEEK, 0, LookSeek.LookSeekTemplates.CrystalCave))
        : null;
}
