namespace Falkwyn.Engine;

/// <summary>
/// Looks straight down on the map, without perspective. World points are x east and z north of the map's centre, at height 0,
/// in layout units. What stands on the map is a child of <see cref="Ground"/>, placed with <see cref="Place"/> on every redraw.
/// </summary>
public sealed class MapCamera : Component
{
    /// <summary>Turns with the map. A child's size, and the radius of its <see cref="GroundCollider"/>, are world units.</summary>
    public Node Ground => Node;

    /// <summary>The bearing that is up on the screen: degrees clockwise from north, from 0 up to 360.</summary>
    public float Yaw { get => Node.LocalRotation; set => Node.LocalRotation = MathEx.Repeat(value, 360) % 360; }

    public Vector2 WorldToScreen(Vector3 world) => Node.ToWorld(new Vector2(world.X, world.Z));

    public Vector3 ScreenToWorld(Vector2 screen) => OnGround(Node.ToLocal(screen));

    /// <summary>Moves a node, at any depth below <see cref="Ground"/>, to a world point.</summary>
    public void Place(Node node, Vector3 world)
    {
        if (node.Parent == Node)
        {
            node.LocalPosition = new Vector2(world.X, world.Z);
        }
        else
        {
            node.Position = WorldToScreen(world);
        }
    }

    /// <summary>The world point at which a node stands.</summary>
    public Vector3 PositionOf(Node node) => node.Parent == Node ? OnGround(node.LocalPosition) : ScreenToWorld(node.Position);

    private static Vector3 OnGround(Vector2 point) => new(point.X, 0, point.Y);
}
