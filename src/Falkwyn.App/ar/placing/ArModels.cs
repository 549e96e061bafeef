/*
 * Builds the placeable models in code from simple meshes, and lists those that POIs open. Each
 * builder puts flat decals on the ground, adds solids above them and attaches the component that
 * handles placing. Lengths are in metres, a lathe profile is given as pairs of radius and height,
 * and the front of a model looks along negative z. The small helpers at the end supply the shared
 * decals, pictures and sparks.
 */
namespace FKW.Quest;

/// <summary>The things that can be placed in augmented reality. Each stands on its origin, about half a metre high.</summary>
public static class ArModels
{
    private static readonly Color Iron = Color.Hex(0x3A4178);
    private static readonly Color Paper = Color.Hex(0xFFF3DA);
    private static readonly Color Wood = Color.Hex(0x9A6238);
    private static readonly Color Binding = Color.Hex(0xB0126F);

    /// <summary>
    /// Builds a new list at each read. The aliases are compared with POI keys by exact match, and
    /// the avatar goes under the default key.
    /// </summary>
    public static FKW_AR_ModelList List => new(
        new ModelMapp("Avatar", Avatar, new PoiAlias(FKW_AR_ModelList.DefaultID)),
        new ModelMapp("Lantern", Lantern, new PoiAlias("post"), new PoiAlias("belfry")),
        new ModelMapp("Book", Book, new PoiAlias("library")));

    /// <summary>
    /// The translucent spot fills the ring up to its inner radius of 0.15. The marker has no sparks
    /// and does not turn to the camera.
    /// </summary>
    public static Node Marker() => InSpace(Decal(Ring(Palette.Primary, 0.15f, 0.18f) + Spot(Palette.Primary.WithAlpha(0.3f), 0.15f)))
        .With(new AR_ScaleAway());

    public static Node Emblem()
    {
        // The profile runs from the tip on the ground, over the widest part at 0.35 to 0.44, to
        // the closed top at 0.585.
        var pin = Mesh.Lathe(
            Palette.Primary, 12, (0, 0), (0.13f, 0.24f), (0.175f, 0.35f), (0.175f, 0.44f), (0.13f, 0.53f), (0.06f, 0.575f), (0, 0.585f));
        var badge = Mesh.Upright(Palette.Ink, Mesh.Circle(0.115f, 24)).Glowing();
        var falcon = Mesh.Upright(Color.Clear, Mesh.Oblong(0.2f, 0.2f)).Showing(Art("falcon"));
        // Badge and falcon share one tilt and one position, so the bias, 0.1 against 0.11, is what
        // tells them apart.
        return InSpace(
                Decal(Shadow(0.14f)),
                Solid(pin),
                Solid(badge.Tipped(14).Moved(0, 0.42f, -0.17f), bias: 0.1f),
                Solid(falcon.Tipped(14).Moved(0, 0.42f, -0.17f), bias: 0.11f))
            .With(Placed());
    }

    public static Node Lantern()
    {
        // Leans outwards along the glass: over its length of 0.275 the post goes from radius 0.105
        // to about 0.146, while the glass widens from 0.1 to 0.14.
        var post = Mesh.Block(Iron, 0.018f, 0.275f, 0.018f).Rolled(-8.5f).Moved(0.105f, 0.07f, 0);
        var frame = Mesh.Lathe(Iron, 6, (0.13f, 0), (0.13f, 0.025f), (0.09f, 0.045f), (0.115f, 0.075f)) + post.Around(6);
        var roof = Mesh.Lathe(Iron, 6, (0.175f, 0.335f), (0.175f, 0.355f), (0.06f, 0.46f), (0.06f, 0.48f), (0, 0.49f));
        // Ten blocks, 36 degrees apart, close a ring around height 0.535. Its lowest point is
        // 0.535 - 0.042 - 0.014 = 0.479, just under the roof's tip at 0.49, so the two touch.
        var handle = Mesh.Join(Enumerable.Range(0, 10).Select(i =>
            Mesh.Block(Palette.Gold, 0.036f, 0.014f, 0.014f).Moved(0, 0.042f, 0).Rolled(36 * i).Moved(0, 0.535f, 0)));
        // The flame is a flat picture in a space of its own, so its AR_FaceCam turns it without
        // turning the lantern.
        return InSpace(
                Decal(Spot(Palette.Gold.WithAlpha(0.14f), 0.36f) + Spot(Palette.Gold.WithAlpha(0.18f), 0.25f) + Shadow(0.15f)),
                Solid(Mesh.Lathe(Palette.Gold, 6, (0.1f, 0.075f), (0.14f, 0.335f)).Glowing(), bias: -0.03f),
                Solid(frame),
                InSpace(Solid(Mesh.Panel(Color.Clear, 0.1f, 0.17f).Showing(Art("flame")).Moved(0, 0.1f, -0.1f), bias: 0.01f))
                    .With(new AR_FaceCam()),
                Solid(roof, bias: 0.15f),
                Solid(handle, bias: 0.3f))
            .With(Placed());
    }

    public static Node Book()
    {
        // Half is the thickness of one half of the book, board and pages together; the closed book
        // is twice that, 0.06.
        const float Width = 0.27f, Height = 0.36f, Half = 0.03f;
        // Fills heights -0.03 to -0.018, and the pages fill the rest up to 0. Both start at x = 0,
        // the spine, so a roll about the origin swings them like a hinge. The board juts out 0.015
        // beyond the pages at the three open edges.
        var board = Mesh.Block(Binding, Width + 0.015f, 0.012f, Height + 0.03f).Moved((Width + 0.015f) / 2, -Half, 0);
        var pages = Mesh.Block(Paper, Width, Half - 0.012f, Height).Moved(Width / 2, 0.012f - Half, 0);
        // Turning and then rolling a half by 180 degrees keeps it on the same side but flips it
        // upwards, so the cover lies closed on the back half. Pages 1 and 3 are rolled to face
        // down and come into view when the cover or leaf turns over. The character has its own
        // space on the spine, so AR_BookPlace can scale it and keep it facing the camera while the
        // book lies still.
        return InSpace(
                Decal(Mesh.Flat(Color.Black.WithAlpha(0.2f), Mesh.Oblong(Width + 0.05f, Height + 0.06f)).Moved(Width / 2 + 0.01f, 0, 0)),
                InSpace(
                    Solid(board, bias: -0.6f),
                    Solid(pages, bias: -0.4f),
                    Solid(Page("page-4", Width / 2), bias: -0.2f),
                    InSpace(
                        out var cover,
                        Solid(board.Turned(180).Rolled(180), bias: -0.1f),
                        Solid(Page("cover", Width / 2).Moved(0, Half, 0), bias: 0.3f),
                        Solid(pages.Turned(180).Rolled(180), bias: -0.05f),
                        Solid(Page("page-1", -Width / 2).Rolled(180), bias: 0.02f)),
                    InSpace(
                        out var leaf,
                        Solid(Page("page-2", Width / 2), bias: -0.17f),
                        Solid(Page("page-3", -Width / 2).Rolled(180), bias: 0.1f)),
                    InSpace(out var character, Solid(Mesh.Panel(Color.Clear, 0.3f, 0.42f).Showing(Art("reader")), bias: 0.5f)))
                .Set<Spatial>(spine => spine.Position = new Vector3(0, Half + 0.012f, 0)))
            .With(out var book, new TurningBook(cover, leaf))
            .With(new AR_BookPlace(book, character)
            {
                _placeParticles = Glitter,
                _removedParticles = Dust,
                _orientOnPlace = true,
                _keepOriented = true,
            });

        static Mesh Page(string art, float x) => Mesh.Flat(Paper, Mesh.Oblong(Width, Height)).Showing(Art(art)).Moved(x, 0, 0);
    }

    public static Node Avatar()
    {
        // Side is the edge of the square canvas, and Foot the height at which its frame begins.
        const float Side = 0.42f, Foot = 0.2f;
        var leg = Mesh.Block(Wood, 0.03f, 0.76f, 0.025f);
        // The legs meet near the top: the front ones lean in from 0.17 to about 0.025 off the
        // middle, and the rear one leans from z = 0.25 to about 0.04, where the front ones stand.
        var easel = leg.Rolled(-11).Moved(-0.17f, 0, 0.04f) + leg.Rolled(11).Moved(0.17f, 0, 0.04f) + leg.Tipped(-16).Moved(0, 0, 0.25f);
        var canvas = Mesh.Panel(Palette.Surface, Side, Side).Showing(Art("sitter")).Moved(0, Foot + 0.04f, -0.02f);
        // Held in a variable because the loader must get the same model that stands in the scene;
        // the same goes for the frames.
        var picture = new Model(canvas) { Bias = 0.6f };
        Node[] frames =
            [Frame(Palette.Gold, Palette.Primary), Frame(Palette.Secondary, Palette.Gold), Frame(Palette.Primary, Palette.Secondary)];
        return InSpace([Decal(Shadow(0.24f).Moved(0, 0, 0.08f)), Solid(easel), .. frames, Group().With(picture)])
            .With(new Q_AR_AvatarLoader([picture], frames)
            {
                _placeParticles = Glitter,
                _removedParticles = Dust,
                _orientOnPlace = true,
                _keepOriented = true,
            });

        // The frame is 0.08 larger than the canvas, a border of 0.04 all round, which is why the
        // canvas starts at Foot + 0.04. The jewel's centre, at 0.2 + 0.42 + 0.075 = 0.695, sits on
        // the frame's upper edge at 0.7.
        static Node Frame(Color colour, Color jewel) => Group(
            Solid(Mesh.Block(colour, Side + 0.08f, Side + 0.08f, 0.03f).Moved(0, Foot, 0), bias: 0.35f),
            Solid(Mesh.Lathe(jewel, 4, (0, -0.05f), (0.04f, 0), (0, 0.05f)).Moved(0, Foot + Side + 0.075f, -0.02f), bias: 0.8f));
    }

    /// <summary>
    /// Both points of the profile lie at height 0, so the lathe yields a flat ring.
    /// </summary>
    internal static Mesh Ring(Color colour, float inner, float outer) => Mesh.Lathe(colour, 24, (outer, 0), (inner, 0)).Glowing();

    internal static Mesh Spot(Color colour, float radius) => Mesh.Flat(colour, Mesh.Circle(radius, 24)).Glowing();

    internal static Mesh Shadow(float radius) => Spot(Color.Black.WithAlpha(0.22f), radius);

    private static Sprite? Art(string name) => Resources.Sprite($"ar/{name}");

    /// <summary>
    /// Makes a new component for each model, since it keeps the sparks of its own node. These
    /// models turn to the camera when placed and then stay as they are.
    /// </summary>
    private static AR_ScaleAway Placed() => new() { _placeParticles = Glitter, _removedParticles = Dust, _orientOnPlace = true };

    /// <summary>
    /// Serves as a template: AR_ScaleAway instantiates it at the first burst.
    /// </summary>
    private static Node Glitter() => InSpace().With(new Sparks(Palette.Gold, 28, 0.6f) { Bias = 0.3f });

    private static Node Dust() => InSpace().With(new Sparks(Palette.Text, 14, 0.4f));
}
