/*
 * Builds the yard's meshes and the two planes on which things can be placed, the ground and the
 * table top. The table's position, radius and height feed both its mesh and its plane, so what is
 * drawn and what can be hit agree. Colours and house heights come from index arithmetic rather
 * than random numbers, so the yard looks the same on each build.
 */
namespace FKW.Quest;

/// <summary>The simulated place that the AR camera sees: a paved yard between houses at dusk, with a table.</summary>
public static class Courtyard
{
    /// <summary>
    /// Stays 2.5 short of the house fronts, which stand at Half.
    /// </summary>
    public const float Reach = 4;
    public const float TableHeight = 0.74f;

    private const float Half = 6.5f;
    private const float TableRadius = 0.52f;
    /// <summary>
    /// Five houses of 2.6 make 13, which is twice Half, so a terrace exactly fills one side of the
    /// yard. Change these values together.
    /// </summary>
    private const float HouseWidth = 2.6f;
    private static readonly Vector2 TableAt = new(0, 2.05f);
    private static readonly Color Timber = Color.Hex(0x3B2B45);
    private static readonly uint[] Plaster = [0x8B6C9E, 0xB07C8E, 0x6C77AE, 0xB8907A, 0x7E8FA6];
    private static readonly uint[] Stone = [0x8A84A3, 0x958DA8, 0x807C9C, 0x9A91A6];

    public static (Color Top, Color Horizon) Sky => (Color.Hex(0x2A2158), Color.Hex(0xF06E8C));

    public static Node Build(out ArPlane[] planes)
    {
        // The ground comes first and the table last; ArTemplates hangs the placement indicator on
        // the last plane's overlay.
        planes = [Plane(0, Mesh.Oblong(9, 9), Vector2.Zero, 0.3f), Plane(TableHeight, Mesh.Circle(TableRadius, 24), TableAt, 0.12f)];
        var wood = Color.Hex(0xB9814E);
        var table = Mesh.Lathe(Timber, 8, (0.28f, 0), (0.26f, 0.04f), (0.05f, 0.12f), (0.04f, 0.6f), (0.14f, 0.69f));
        var rim = Mesh.Lathe(wood, 24, (TableRadius, TableHeight - 0.05f), (TableRadius, TableHeight));
        var top = Mesh.Flat(wood, Mesh.Circle(TableRadius, 24))
            + ArModels.Ring(Color.Hex(0xA36E40), TableRadius - 0.07f, TableRadius - 0.055f);
        return Group(
            "Courtyard",
            Group().With(new Model(Paving() + Mesh.Join(Enumerable.Range(0, 4).Select(Terrace)), Depth.Backdrop)),
            Decal(ArModels.Shadow(TableRadius).Moved(TableAt.X + 0.1f, 0, TableAt.Y + 0.1f)),
            Solid((table + rim).Moved(TableAt.X, 0, TableAt.Y)),
            Decal(top.Moved(TableAt.X, TableHeight, TableAt.Y)),
            Solid((Tree().Moved(-1.75f, 0, Half - 1) + Tree().Moved(2.1f, 0, Half - 0.9f)).Around(4)),
            planes[0].Overlay,
            planes[1].Overlay);
    }

    private static ArPlane Plane(float height, Vector2[] shape, Vector2 centre, float spacing)
    {
        // The overlay starts inactive, and SC_AR.SetPlanes switches it.
        var overlay = Group().Inactive();
        var plane = new ArPlane(height, [.. shape.Select(corner => corner + centre)], overlay);
        // Counts the grid steps from the centre to one side, rounded down. For the table, 0.52 /
        // 0.12 gives 4, so 9 by 9 points are tried and Contains drops those outside the circle.
        // Only X is measured, before the centre is added, so a shape should be about as deep as it
        // is wide.
        var steps = (int)(shape.Max(corner => corner.X) / spacing);
        var dot = Mesh.Flat(Color.Hex(0x7CF5E6), Mesh.Circle(0.018f, 4)).Glowing();
        var dots =
            from x in Enumerable.Range(-steps, 2 * steps + 1)
            from z in Enumerable.Range(-steps, 2 * steps + 1)
            let at = new Vector3(centre.X + x * spacing, height, centre.Y + z * spacing)
            where plane.Contains(at)
            select dot.Moved(at.X, at.Y, at.Z);
        overlay.Add(new Model(Mesh.Join(dots), Depth.Surface));
        return plane;
    }

    private static Mesh Paving()
    {
        const int Slabs = 20;
        // 13 / 20 gives a pitch of 0.65. Slabs are drawn 0.03 smaller, so the darker base shows
        // through as joints.
        const float Slab = 2 * Half / Slabs;
        // Odd rows are shifted by half a slab, 0.325, so that joints don't line up. The colour
        // index mixes x and z: for x = 2 and z = 1, 17 % 11 % 4 picks entry 2.
        return Mesh.Flat(Color.Hex(0x5E5A7D), Mesh.Oblong(80, 80)) + Mesh.Join(
            from x in Enumerable.Range(0, Slabs)
            from z in Enumerable.Range(0, Slabs)
            select Mesh.Flat(Color.Hex(Stone[(x * x + z * 7 + x * z * 3) % 11 % Stone.Length]), Mesh.Oblong(Slab - 0.03f, Slab - 0.03f))
                .Moved((x + 0.25f + z % 2 * 0.5f) * Slab - Half, 0, (z + 0.5f) * Slab - Half));
    }

    /// <summary>
    /// Houses are set out along the far side first and then turned as a row about the yard's
    /// centre; turning them before the move would leave the four terraces on one side.
    /// </summary>
    private static Mesh Terrace(int side) =>
        Mesh.Join(Enumerable.Range(0, 5).Select(i => House(i + side * 2).Moved((i - 2) * HouseWidth, 0, Half))).Glowing().Turned(90 * side);

    private static Mesh House(int number)
    {
        var plaster = Color.Hex(Plaster[number % Plaster.Length]);
        // Numbers 0 to 3 give eaves of 2.3, 2.78, 2.62 and 2.46, and then the heights repeat.
        var eaves = 2.3f + number * 3 % 4 * 0.16f;
        const float Edge = HouseWidth / 2;
        // The parts share one plane and are listed from back to front, so keep their order. The
        // roof triangle is wider and taller than the wall, which leaves a timber edge around the
        // gable.
        return Mesh.Panel(Timber, 0.25f, 1.1f).Moved(0.75f, eaves, 0)
            + Mesh.Upright(Timber, new(-Edge - 0.12f, eaves), new(Edge + 0.12f, eaves), new(0, eaves + 1.25f))
            + Mesh.Upright(plaster, new(-Edge, 0), new(Edge, 0), new(Edge - 0.02f, eaves), new(0, eaves + 1.08f), new(0.02f - Edge, eaves))
            + Mesh.Panel(Timber.WithAlpha(0.35f), HouseWidth, 0.3f)
            + Mesh.Panel(Timber, HouseWidth, 0.09f).Moved(0, eaves - 0.09f, 0)
            + Mesh.Panel(Timber, 0.1f, eaves).Moved(0.05f - Edge, 0, 0)
            + Mesh.Panel(Timber, 0.82f, 1.78f).Moved(-0.5f, 0, 0)
            + Mesh.Panel(number % 2 == 0 ? Color.Hex(0x0F8F83) : Color.Hex(0xA80868), 0.68f, 1.7f).Moved(-0.5f, 0, 0)
            + Mesh.Upright(Palette.Gold, Mesh.Circle(0.035f, 8)).Moved(-0.26f, 0.88f, 0)
            + Window(0.7f, 0.8f).Moved(0.6f, 0.95f, 0)
            + Window(0.4f, 0.42f).Moved(0, eaves + 0.14f, 0);
    }

    /// <summary>
    /// The origin is at the bottom middle of the pane. The frame is 0.12 larger and lowered by
    /// 0.06, so it stands out equally on all sides.
    /// </summary>
    private static Mesh Window(float width, float height) =>
        Mesh.Panel(Timber, width + 0.12f, height + 0.12f).Moved(0, -0.06f, 0)
        + Mesh.Panel(Palette.Gold, width, height)
        + Mesh.Panel(Timber, 0.04f, height)
        + Mesh.Panel(Timber, width, 0.04f).Moved(0, height / 2, 0);

    /// <summary>
    /// Each pair is a radius and a height. The crown begins at 0.8, below the trunk's end at 0.9,
    /// so no gap shows.
    /// </summary>
    private static Mesh Tree() =>
        Mesh.Lathe(Color.Hex(0xC4694A), 6, (0.2f, 0), (0.28f, 0.4f), (0, 0.4f))
        + Mesh.Lathe(Timber, 4, (0.04f, 0.4f), (0.04f, 0.9f))
        + Mesh.Lathe(Color.Hex(0x2FA58A), 7, (0, 0.8f), (0.36f, 0.95f), (0.48f, 1.3f), (0.32f, 1.68f), (0, 1.82f));
}
