/*
 * Builds the screens of three jigsaw styles, which differ in how the picture is cut, what it
 * shows, how a piece sounds and how a win looks. Each style lays the table first, because the
 * controller needs its board and piece holder. It then hangs a cutter and a piece generator on the
 * root, gives the same instances to the controller, and ties the dust to the win. The sounds are
 * synthesised at their first use and shared from then on.
 */
using static FKW.MiniGames.GameKit;

namespace FKW.MiniGames.Jigsaw;

/// <summary>The styles of jigsaw.</summary>
public static class JigsawTemplates
{
    /// <summary>
    /// Each entry holds the method, not its result, so listing the styles builds no nodes.
    /// </summary>
    public static Mini_Game[] Games =>
    [
        new(PuzzleTypes.JIGSAW, 0, Tabbed),
        new(PuzzleTypes.JIGSAW, 1, Shattered),
        new(PuzzleTypes.JIGSAW, 2, CrackedCrystal),
    ];

    private static AudioClip Snap => field ??= (Synth.Sweep(520, 240, 0.06f) + Synth.Noise(0.02f).LowPass(3000)).Decay().Gain(0.5f);

    private static AudioClip Clink => field ??= Synth.Bell(Synth.Note("B6"), 0.08f).Gain(0.3f);

    private static AudioClip Flourish => field ??= Synth.Melody("D5 F#5 A5 D6 D5+A5+F#6:4", 0.08f, Synth.Pluck).Gain(0.5f);

    private static AudioClip Peal => field ??= Synth.Melody("B5 G#5 F#5 E5+B5+E6:3", 0.14f, Synth.Bell).Echo().Gain(0.3f);

    /// <summary>Always the same crystal, whatever picture the content names, in bare splinters.</summary>
    public static Node CrackedCrystal()
    {
        var root = Table(out var board, out var holder, Color.Hex(0xA48BF5))
            .With(out var cutter, new VoronoiDiagram())
            .With(out var pieces, new GeneratePiece(() => PieceOf(Clink)));
        // The glow material is made anew for each game, because the win animation writes its fade
        // into it.
        var game = new JigsawController(board, holder, pieces, Art("jigsaw/crystal")!)
        {
            voronoiDiagram = cutter,
            alwaysUseDefaultImage = true,
            puzzleBackground = Art("jigsaw/crystal"),
            borderImageColour = Palette.Muted,
            borderImageAlpha = 0.2f,
            winningMaterial = new Material(Shaders.Flash) { Tint = Color.White },
        };
        return root.Dusted(game).Playing(game, "jigsaw/crystal-tutorial", new AudioPool(AudioGroup.WIN, Peal));
    }

    // A postcard cut with tabs, which glows when it is whole.
    private static Node Tabbed()
    {
        var root = Table(out var board, out var holder, Palette.Gold)
            .With(out var cutter, new GenerateJigsaw())
            .With(out var pieces, new GeneratePiece(() => PieceOf(Snap)));
        // The harbour appears only when the content's own picture is not in the cache.
        var game = new JigsawController(board, holder, pieces, Art("jigsaw/harbour")!)
        {
            jigsawGenerator = cutter,
            puzzleBackground = Art("jigsaw/baize"),
            borderImageColour = Palette.Outline,
            winningMaterial = new Material(Shaders.Flash) { Tint = Color.White },
        };
        return root.Dusted(game).Playing(game, "jigsaw/tabbed-tutorial", new AudioPool(AudioGroup.WIN, Flourish));
    }

    // A window in shards, each edged with lead.
    private static Node Shattered()
    {
        var root = Table(out var board, out var holder, Palette.Secondary)
            .With(out var cutter, new VoronoiDiagram())
            .With(out var pieces, new GeneratePiece(() => PieceOf(Clink), () => Solid(out _, Color.White).NoHits(), Color.Hex(0xC9CDEA)));
        // Without a winning material the controller skips the glow, 18 steps of 0.02 s, and
        // completes 0.5 s after the win instead of 0.86 s.
        var game = new JigsawController(board, holder, pieces, Art("jigsaw/window")!)
        {
            voronoiDiagram = cutter,
            puzzleBackground = Art("jigsaw/lattice"),
            borderImageColour = Palette.Outline,
        };
        return root.Dusted(game).Playing(game, "jigsaw/shards-tutorial", new AudioPool(AudioGroup.WIN, Peal));
    }

    /// <summary>
    /// The aspect of 1 lasts only until the controller sets the picture's own ratio. The holder
    /// needs its hit area, since a drag starts only when the node under the pointer lies inside it,
    /// and its rectangle also bounds how far the finger can carry a piece.
    /// </summary>
    private static Node Table(out Image board, out Node holder, Color frameColour) =>
        Root(
            Board(
                Hint("Ref_9000_jigsaw_hint"),
                Group(
                    Picture(out board).Fit(ImageFit.Stretch).NoHits().Named("picture").Aspect(1, AspectMode.FitParent).Holding(
                        Shape(Color.Clear, 10).Border(frameColour, 8).Fill(new Insets(-8, -8, -8, -8)).NoHits(),
                        Shape(out var nail, frameColour, Box.Round).Size(14).At(Anchor.Top, 0, 20).NoHits(),
                        Dust(nail)))
                .Size(400, 520),
                Group(Prop(out var seal, "jigsaw/seal-blank").Size(40).With(new ChangeSpriteOnWin(seal, Art("jigsaw/seal"))))
                    .Height(120)),
            Group("pieces").HitArea().Fill(new Insets(0, BoardMargin.Top + 64, 0, 0)).With(new RayCastDrag()).As(out holder),
            WinBurst());

    // Glints in the colour of the frame's nail, which die down after the win.
    private static Node Dust(Graphic nail) =>
        Group("dust").Fill()
            .With(out var emitter, new ParticleEmitter { Sprite = Art("effects/spark"), Rate = 80, StartSize = (14, 28), Speed = (10, 60) })
            .With(new MatchParticleColour(nail, emitter), new ReduceEmmisionRateOverTime(16, 0.25f)).Inactive();

    private static Node Dusted(this Node root, IWinable game)
    {
        // The name must match the one given in Dust, whose node stays inactive until this runs.
        game.OnWin += () => root.FindNode("dust")!.SetActive(true);
        return root;
    }

    private static Node PieceOf(AudioClip snap)
    {
        var node = Group(Solid(out var face, Color.White).NoHits()).With(out var piece, new PuzzlePiece(face, distanceThreshold: 80));
        // Subscribed before the controller adds its own check, so the last piece sounds before the
        // win hides the pieces.
        piece.onPiecePositioned += node.Add(new FKW_PlaySound(snap)).Play;
        return node;
    }
}
