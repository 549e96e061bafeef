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
}
