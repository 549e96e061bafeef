namespace FKW.MiniGames.LookSeek;

/// <summary>A tile round the map. The first of a side to come into view tells the map how far it may go that way.</summary>
public sealed class BorderTile(BorderTile.BorderPosition side) : Component
{
    private bool _hitEdge;

    public enum BorderPosition
    {
        None,
        Top,
        Bottom,
        Left,
        Right,
    }

    public BorderPosition borderPosition => side;

    private Node SceneRect => field ??= Node.FindInParents<HiddenObjectController>()!.Node;

    public void SetHitEdgeTrue() => _hitEdge = true;

    protected override void OnUpdate()
    {
        if (side != BorderPosition.None && !_hitEdge && SceneRect.Contains(Node.Position))
        {
            _hitEdge = true;
            Node.FindInParents<MoveTiles>()?.HitEdge(side);
            Node.FindInParents<HiddenObjectTilesManager>()?.SetBorderTilesComplete(side);
        }
    }
}
