namespace Falkwyn.Engine;

/// <summary>A level surface: a convex outline of (x, z), anticlockwise from above, at a height.</summary>
/// <param name="Overlay">Marks the surface in the picture once it has been found.</param>
public sealed record ArPlane(float Height, Vector2[] Outline, Node Overlay)
{
    public bool Contains(Vector3 point)
    {
        for (var i = 0; i < Outline.Length; i++)
        {
            if (Vector2.Cross(Outline[(i + 1) % Outline.Length] - Outline[i], new Vector2(point.X, point.Z) - Outline[i]) < 0)
            {
                return false;
            }
        }

        return true;
    }
}
