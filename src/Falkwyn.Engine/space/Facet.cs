namespace Falkwyn.Engine;

/// <summary>A flat, convex polygon. It is seen only from the side on which its corners run anticlockwise.</summary>
public sealed record Facet(Vector3[] Corners, Color Color)
{
    /// <summary>Stretched over a face of four corners, which start at the bottom left.</summary>
    public Sprite? Picture { get; init; }

    /// <summary>Keeps its colour whichever way it is turned to the light.</summary>
    public bool Glows { get; init; }
}
