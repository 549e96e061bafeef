namespace Falkwyn.Engine;

/// <summary>A low-polygon shape, put together from simple ones with <c>+</c>. Outlines are (x, z), anticlockwise from above.</summary>
public sealed class Mesh(IEnumerable<Facet> faces)
{
    public static Mesh Empty { get; } = new([]);

    public IReadOnlyList<Facet> Faces { get; } = [.. faces];

    public static Mesh operator +(Mesh a, Mesh b) => new(a.Faces.Concat(b.Faces));

    public static Mesh Join(IEnumerable<Mesh> parts) => new(parts.SelectMany(part => part.Faces));

    public static Vector2[] Circle(float radius, int sides) =>
        [.. Enumerable.Range(0, sides).Select(side => MathEx.Direction(360f * side / sides) * radius)];

    public static Vector2[] Oblong(float width, float depth) =>
        [new(-width / 2, -depth / 2), new(width / 2, -depth / 2), new(width / 2, depth / 2), new(-width / 2, depth / 2)];

    /// <summary>Lies on the ground, face up.</summary>
    public static Mesh Flat(Color color, params Vector2[] outline) =>
        new([new Facet([.. outline.Select(p => new Vector3(p.X, 0, p.Y))], color)]);

    /// <summary>Stands upright and faces the front; its outline is (x, y).</summary>
    public static Mesh Upright(Color color, params Vector2[] outline) =>
        new([new Facet([.. outline.Select(p => new Vector3(p, 0))], color)]);

    /// <summary>An upright rectangle that stands on the origin.</summary>
    public static Mesh Panel(Color color, float width, float height) => Upright(color, Oblong(width, height)).Moved(0, height / 2, 0);

    /// <summary>A box that stands on the origin.</summary>
    public static Mesh Block(Color color, float width, float height, float depth)
    {
        var outline = Oblong(width, depth);
        var sides = outline.Select((from, i) => Side(color, from, outline[(i + 1) % outline.Length], 1, 0, 1, height));
        return new Mesh(sides) + Flat(color, outline).Moved(0, height, 0) + Flat(color, [.. Enumerable.Reverse(outline)]);
    }

    /// <summary>A profile, given from the bottom up, turned about the vertical.</summary>
    public static Mesh Lathe(Color color, int sides, params (float Radius, float Height)[] profile)
    {
        var ring = Circle(1, sides);
        return new Mesh(
            from band in profile.Zip(profile.Skip(1))
            from side in Enumerable.Range(0, sides)
            select Side(color, ring[side], ring[(side + 1) % sides],
                band.First.Radius, band.First.Height, band.Second.Radius, band.Second.Height));
    }

    public Mesh Moved(float x, float y, float z) => Transformed(Matrix4x4.CreateTranslation(x, y, z));

    /// <summary>Turned clockwise about the vertical.</summary>
    public Mesh Turned(float degrees) => Transformed(Matrix4x4.CreateRotationY(float.DegreesToRadians(degrees)));

    /// <summary>Tipped backwards about the x axis.</summary>
    public Mesh Tipped(float degrees) => Transformed(Matrix4x4.CreateRotationX(float.DegreesToRadians(degrees)));

    /// <summary>Turned about the z axis, lifting the right-hand side.</summary>
    public Mesh Rolled(float degrees) => Transformed(Matrix4x4.CreateRotationZ(float.DegreesToRadians(degrees)));

    /// <summary>So many copies, evenly spread round the vertical.</summary>
    public Mesh Around(int copies) => Join(Enumerable.Range(0, copies).Select(copy => Turned(360f * copy / copies)));

    public Mesh Glowing() => new(Faces.Select(face => face with { Glows = true }));

    public Mesh Showing(Sprite? picture) => new(Faces.Select(face => face with { Picture = picture }));

    private static Facet Side(Color color, Vector2 from, Vector2 to, float lowScale, float low, float highScale, float high)
    {
        return new Facet([At(from * lowScale, low), At(to * lowScale, low), At(to * highScale, high), At(from * highScale, high)], color);

        static Vector3 At(Vector2 point, float height) => new(point.X, height, point.Y);
    }

    private Mesh Transformed(Matrix4x4 matrix) =>
        new(Faces.Select(face => face with { Corners = [.. face.Corners.Select(corner => Vector3.Transform(corner, matrix))] }));
}
