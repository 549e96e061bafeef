namespace FKW.MiniGames.SymbolTrain;

/// <summary>Marks a symbol train that is tried by hand; it has no behaviour.</summary>
public sealed class SymbolTrainDebugLoader : Component;
