namespace FKW.MiniGames.LookSeek;

/// <summary>A tile of the map that the viewing point can rest on.</summary>
public sealed class HiddenObjectTile : Component
{
    private bool _isHiddenTile;

    public bool complete { get; set; }

    public int placementID { get; set; }

    /// <summary>The tiles at a point of the screen that are not targets, topmost first.</summary>
    public static IEnumerable<Node> CommonTilesAt(Vector2 point) =>
        Physics.OverlapPointAll(point).Select(hit => hit.Node).Where(node => node.Get<HiddenObjectTile>()?.IsHiddenTile() == false);

    public void SetAsHiddenTile() => _isHiddenTile = true;

    public bool IsHiddenTile() => _isHiddenTile;

    public bool IsComplete() => complete;

    public bool DetectIfOnCamera() => Node.FindInParents<HiddenObjectController>()!.Node.Contains(Node.Position);
}
