namespace Falkwyn.Engine;

/// <summary>A level surface: a convex outline of (x, z), anticlockwise from above, at a height.</summary>
/// <param name="Overlay">Marks the surface in the picture once it has been found.</param>
public sealed record ArPlane(float Height, Vector2[] Outline, Node Overlay)
{
    public bool Contains(Vector3 point) => Outline.Index().All(corner =>
        Vector2.Cross(Outline[(corner.Index + 1) % Outline.Length] - corner.Item, new Vector2(point.X, point.Z) - corner.Item) >= 0);
}
