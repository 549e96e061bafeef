/*
 * Moves the map with the finger and keeps it from being pulled past a border that HitEdge has
 * reported. OnDrag moves the map without any check; OnUpdate then clamps it each frame against
 * limits that start out infinite. A background map, if given, goes along with both steps.
 */
namespace FKW.MiniGames.LookSeek;

/// <summary>Lets the map be dragged, as far as the borders that have come into view.</summary>
public sealed class MoveTiles(Node? backgroundMap = null) : Component, IDragHandler
{
    // A side is endless until its border has been seen.
    private Vector2 _lowest = new(float.NegativeInfinity);
    private Vector2 _highest = new(float.PositiveInfinity);

    public void OnDrag(PointerEvent e)
    {
        Node.Position += e.Delta;
        backgroundMap?.Position += e.Delta;
    }

    public void HitEdge(BorderTile.BorderPosition side)
    {
        // Seeing the left border means that the map may go no further right, so it caps the
        // highest X: if the map is at X 120 at that moment, later drags stop at 120.
        switch (side)
        {
            case BorderTile.BorderPosition.Left:
                _highest.X = Node.Position.X;
                break;
            case BorderTile.BorderPosition.Right:
                _lowest.X = Node.Position.X;
                break;
            case BorderTile.BorderPosition.Top:
                _lowest.Y = Node.Position.Y;
                break;
            case BorderTile.BorderPosition.Bottom:
                _highest.Y = Node.Position.Y;
                break;
        }
    }

    protected override void OnUpdate() => StopMovingAtBorder();

    private void StopMovingAtBorder()
    {
        var allowed = Vector2.Clamp(Node.Position, _lowest, _highest);
        if (allowed != Node.Position)
        {
            Node.Position = allowed;
            backgroundMap?.Position = allowed;
        }
    }
}
