namespace FKW.MiniGames.SymbolTrain;

/// <summary>Lays out the pictures that are already on the screen when its row starts.</summary>
public sealed class SymbolTrainRowPanel : Component
{
    protected override void OnStart() => Node.Find<ImageRowSpawner>()?.SpawnImage(this);
}
