/*
 * Derives the far corner and centre from the stored corner and size, which are kept unchecked, so
 * a negative size makes Contains false everywhere.
 */
namespace Falkwyn.Engine;

/// <summary>An upright rectangle given by its bottom-left corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => Min + Size / 2;

    /// <summary>
    /// Takes opposite corners in either order: (5, 1) and (2, 4) give corner (2, 1), size (3, 3).
    /// </summary>
    public static Rect Between(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    /// <summary>
    /// Right and top edges are outside, so rectangles side by side don't both claim a point on
    /// their shared edge.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;

    /// <summary>
    /// Strict comparisons, so merely touching edges don't count.
    /// </summary>
    public bool Overlaps(Rect other) =>
        other.X < X + Width && X < other.X + other.Width && other.Y < Y + Height && Y < other.Y + other.Height;
}
