using static FKW.MiniGames.GameKit;

namespace FKW.MiniGames.PointTrace;

/// <summary>The layers of a point-trace board, and the pieces that its styles share.</summary>
internal sealed class TraceBoard
{
    // Wider than the largest point, and under a fingertip.
    private const float Reach = 54;

    public TraceBoard(Node? map = null)
    {
        Square = Group("trace-board", map?.Fill(), Picture(out var backdrop).Fit(ImageFit.Cover).NoHits().At(Anchor.BottomLeft));
        Square.Holding(Lines, Rings, Points, Dust);
        Backdrop = backdrop;
    }

    public Node Square { get; }

    public Image Backdrop { get; }

    public Node Lines { get; } = Layer("lines");

    public Node Rings { get; } = Layer("rings");

    public Node Points { get; } = Layer("points");

    public Node Dust { get; } = Layer("dust");

    // A pentatonic scale, so that any run of points makes a tune.
    private static AudioClip[] Notes => field ??= Array.ConvertAll(
        "C5 D5 E5 G5 A5 C6 D6 E6 D6 C6 A5 G5 E5 D5".Split(' '),
        AudioClip (note) => Synth.Marimba(Synth.Note(note), 0.2f).Gain(0.4f));

    /// <summary>The hit map that a style plays when the puzzle has none.</summary>
    public static List<Texture> OwnMap(string name) => [Art($"pointtrace/{name}")!.Texture];

    /// <summary>A point in its pattern's colour. Once touched it sounds a note and wears the drawing of its name plus "-lit".</summary>
    public static Node Point(string art, bool pulsing = true)
    {
        var lit = Prop($"pointtrace/{art}-lit").Span(new Vector2(-0.5f), new Vector2(1.5f)).Inactive();
        var node = Prop($"pointtrace/{art}").Holding(lit, Group().HitArea().Size(Reach).RoundHits())
            .With(out var point, new TouchPoint(pulsing));
        point.onReset += () => lit.SetActive(false);
        point.onTouchEvent += () =>
        {
            lit.SetActive(true);
            lit.Scaled(0.4f).TweenScale(1, 0.3f).Ease(Ease.OutBack);
            FKW_AudioManager.Instance.PlayImmediateFx(Notes[((int)point.AlphaValue - 1) % Notes.Length]);
        };
        return Reporting(node, point);
    }

    /// <summary>A point to avoid: a drawing over the black disc.</summary>
    public static Node Hazard(string art) => Reporting(
        Picture("minigames/effects/dot").RoundHits().Holding(Prop($"pointtrace/{art}").Span(new Vector2(-0.2f), new Vector2(1.2f)))
            .With(out var point, new InactiveTouchPoint()),
        point);

    public static Node Line() => Solid(out _, Color.White, 3).NoHits();

    public static Node Glitter() => Prop(out var image, "effects/spark").With(new TrailParticle(image));

    /// <summary>Both referees of ordered patterns; the puzzle chooses between them.</summary>
    public Component[] OrderRules() =>
        [new ClickInAnyOrderTouchPointManager(Points, Ring, Rings), new ClickInCorrectOrderTouchPointManager(Points, Ring, Rings)];

    /// <summary>A game's root with what every style carries. The host shows no background behind this game, so it has its own.</summary>
    public static Node Table(params ReadOnlySpan<Node?> layers) =>
        Root([ChallengeFrame.Backdrop(), .. layers, MistakeFlash()]).With(new RD_BailOnHit(), new ResetOnTouchRelease());

    private static Node Layer(string name) => Group(name).Size(0).At(Anchor.BottomLeft);

    private static Node Ring() => Prop("pointtrace/ring").With(new Highlighter(7), new SpriteSpin(new Vector3(0, 0, -40)));

    private static Node Reporting(Node node, ITouchable point) => node.OnPointer(on => on.Entered += _ => point.OnTouch());
}
