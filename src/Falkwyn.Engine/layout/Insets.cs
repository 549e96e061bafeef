namespace Falkwyn.Engine;

/// <summary>Distances inward from the four sides; a single number stands for all four.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float x, float y) : this(x, y, x, y)
    {
    }

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;

    public static implicit operator Insets(float all) => new(all, all);

    public static implicit operator Insets((float X, float Y) sides) => new(sides.X, sides.Y);

    public static implicit operator Insets((float Left, float Top, float Right, float Bottom) sides) =>
        new(sides.Left, sides.Top, sides.Right, sides.Bottom);
}
