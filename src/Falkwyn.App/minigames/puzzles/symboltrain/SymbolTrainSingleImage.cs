namespace FKW.MiniGames.SymbolTrain;

/// <summary>Beside the controller, makes one picture the target, to be found as many times as there are targets.</summary>
public sealed class SymbolTrainSingleImage(Sprite image) : Component
{
    public Sprite ReturnImage() => image;
}
