namespace FKW.MiniGames.LookSeek;

/// <summary>Pins its node to the tile that it starts over; without one it stays where it is.</summary>
public sealed class AttachToTileBeneath : Component
{
    private Node? _lockedPosition;

    protected override void OnStart()
    {
        _lockedPosition = HiddenObjectTile.CommonTilesAt(Node.Position).LastOrDefault();
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        if (_lockedPosition.OrNull() is { } tile)
        {
            Node.Position = tile.Position;
        }
    }
}
