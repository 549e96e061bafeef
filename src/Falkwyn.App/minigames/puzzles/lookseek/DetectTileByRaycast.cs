namespace FKW.MiniGames.LookSeek;

/// <summary>The viewing point: tells the manager which tile lies under its node.</summary>
public sealed class DetectTileByRaycast(HiddenObjectTilesManager hiddenObjectTilesManager) : Component
{
    protected override void OnPhysicsStep()
    {
        if (Physics.OverlapPoint(Node.Position)?.Node.Get<HiddenObjectTile>() is not { } tile)
        {
            return;
        }

        if (!tile.IsHiddenTile())
        {
            hiddenObjectTilesManager.TileOutOfView();
        }
        else if (!tile.IsComplete())
        {
            hiddenObjectTilesManager.TileInView(tile);
        }
    }
}
