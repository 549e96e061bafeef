/*
 * Builds four tracing games that share one arrangement and differ in art, rules and effects. Each
 * makes a TraceBoard, places its square in a scene, and puts the rules, a PatternGenerator, a
 * DrawLines and the PointTraceController on the root node. They must share that node, because
 * controller and generator find each other there. When the game is initialised, the controller
 * picks a hit map and has the generator fill the board's points from it. Fairy lights are matched
 * by colour; the other three take their rules from OrderRules.
 */
using static FKW.MiniGames.GameKit;
using static FKW.MiniGames.PointTrace.TraceBoard;

namespace FKW.MiniGames.PointTrace;

/// <summary>The styles of point trace.</summary>
public static class PointTraceTemplates
{
    public static Mini_Game[] Games =>
    [
        new(PuzzleTypes.POINT_TRACE, 0, Constellations),
        new(PuzzleTypes.POINT_TRACE, 1, CrystalTree),
        new(PuzzleTypes.POINT_TRACE, 2, FairyLights),
        new(PuzzleTypes.POINT_TRACE, 3, NightWatch),
    ];

    /// <summary>
    /// Synthesised at the first read and then kept, like the clips below.
    /// </summary>
    private static AudioClip Starlight => field ??= Synth.Melody("E5 G5 B5 E6 G6+B6:4", 0.1f, Synth.Bell).Echo().Gain(0.35f);

    private static AudioClip Chime => field ??= Synth.Bell(Synth.Note("A6"), 0.2f).Gain(0.3f);

    private static AudioClip Closing => field ??= Synth.Melody("A5 C#6 E6 A5+C#6+E6+A6:8", 0.14f, Synth.Bell).Echo().Gain(0.35f);

    /// <summary>
    /// The brackets mix sweep and noise first, so that both share the decay and the gain.
    /// </summary>
    private static AudioClip Zap => field ??= (Synth.Sweep(900, 110, 0.2f).Tremolo(50) + Synth.Noise(0.12f)).Decay().Gain(0.25f);

    private static AudioClip PowerOn =>
        field ??= Synth.Sweep(110, 660, 0.35f).Envelope(0.05f, 0.05f).Then(Synth.Chord("E5 G#5 B5", 0.8f)).Gain(0.4f);

    private static AudioClip AllIsWell => field ??= Synth.Melody("E5 C5 D5 G4:3", 0.26f, Synth.Bell).Gain(0.4f);

    // Draw the figures among the stars.
    private static Node Constellations()
    {
        // The rules, points, lines, dust and backdrop below must all come from this one board, or
        // they would not belong to the same square.
        var board = new TraceBoard();
        // Large points double every size and small inactive points halve the hazards, so stars
        // come out at 2 times the base size and black holes at 1; varySize then scales each by 0.8
        // to 1.2. OwnMap is only the fallback: a puzzle's own hit map replaces it if it is at most
        // 100 pixels high and has a point to trace.
        return Table(Board(Hint("Ref_9000_trace_stars"), Scene("pointtrace/sky", 600, board.Square.At(0, 50))), WinBurst())
            .With(board.OrderRules())
            .With(
                new PatternGenerator(() => Point("star"), () => Hazard("black-hole"), board.Square)
                {
                    boardSpawnPoint = board.Points,
                    varySize = true,
                    largeTouchPoints = true,
                    smallInactivePoints = true,
                    reduceTouchPointsAlpha = 0.9f,
                },
                Guided(board, Palette.Text),
                new TickOnComplete(Tick),
                new GenericTrailSpawner(Glitter, board.Dust, 0.05f, 0.9f) { colour = Palette.Gold },
                new SpawnTrailAtTouch(14))
            .Playing(
                new PointTraceController(board.Backdrop) { mapList = OwnMap("stars-map") },
                "pointtrace/stars-tutorial",
                new AudioPool(AudioGroup.WIN, Starlight));
    }

    // Thread the crystals in a tree's crown, and see the whole tree wake.
    private static Node CrystalTree()
    {
        var board = new TraceBoard();
        // Shares the centre of the board's square, (0, 50), so the crown lies behind the points.
        // At a scale of 0.48 the 1080 high picture measures about 518, which fits the scene's 600.
        var tree = Group("tree", Prop(out var crown, "pointtrace/tree").Shaded(Shaders.Glow).Size(864, 1080).At(0, -130)).At(0, 50)
            .With(out var chime, new AudioSource(Chime))
            .With(new CrystalTreeEffect(board.Square, crown, chime, Closing) { zoomedOutScaleAmount = 0.48f, glowSpeed = 16 });

        // With alternativeWinScenario the controller raises its win events but schedules no
        // TriggerWin, so the game is not complete until the tree's effect has it called. No win
        // sound is given to Playing, as the effect holds Closing.
        return Table(Board(Hint("Ref_9000_trace_crystals"), Scene("pointtrace/glade", 600, tree, board.Square.At(0, 50))))
            .With(board.OrderRules())
            .With(
                new PatternGenerator(Crystal, () => Hazard("thorns"), board.Square)
                {
                    boardSpawnPoint = board.Points,
                    largeTouchPoints = true,
                    smallInactivePoints = true,
                    reduceTouchPointsAlpha = 0.85f,
                },
                Guided(board, Color.Hex(0xBFFFF4)))
            .Playing(
                new PointTraceController(board.Backdrop) { mapList = OwnMap("tree-map"), alternativeWinScenario = true },
                "pointtrace/tree-tutorial");

        // Serves as the generator's template for active cells, so each crystal has a trail of its
        // own, though all of them leave their dust in the board's one layer.
        Node Crystal()
        {
            var crystal = Point("crystal").With(out var dust, new FingerTrail(Glitter, board.Dust));
            return crystal.Set<TouchPoint>(point => point.onTouchEvent += dust.CreateParticle)
                .OnPointer(on => on.Dragged += _ => dust.SpawnParticle());
        }
    }

    // Wire up the bulbs of each colour without crossing another's wire.
    private static Node FairyLights()
    {
        var board = new TraceBoard();
        // Makes the button along with the tree, but ResetButton needs the finished root, so it is
        // added and wired afterwards.
        var root = Table(
            Board(
                Hint("Ref_9000_trace_lights"),
                Scene("pointtrace/light-board", 540, board.Square.At(0, -36)),
                Kit.Button(out var again, "Ref_9000_trace_start_again", Look.Quiet, "refresh").Named("reset")),
            WinBurst());
        var reset = again.Node.Add(new MarbleMaze.ResetButton(root));
        // No guide lines are drawn here, unlike in the other styles: the colour of the bulbs is
        // the only hint. Bulbs are twice the size of fuses, by the same doubling and halving as
        // the stars.
        return root
            .With(
                new MatchColoursTouchPointManager(board.Points),
                new PatternGenerator(() => Point("bulb", pulsing: false), () => Hazard("fuse"), board.Square)
                {
                    boardSpawnPoint = board.Points,
                    largeTouchPoints = true,
                    smallInactivePoints = true,
                },
                new DrawLines(Wire, board.Lines) { lineThickness = 15 },
                new ShakeReset())
            .Wired(again, reset.Clicked)
            .Playing(
                new PointTraceController(board.Backdrop) { mapList = OwnMap("lights-map") },
                "pointtrace/lights-tutorial",
                new AudioPool(AudioGroup.WIN, PowerOn),
                new AudioPool(AudioGroup.NEGATIVE, Zap));
    }

    // Walk the watchman's round on a small-scale map, with a glass to see it by.
    private static Node NightWatch()
    {
        // The picture is made here rather than by the board, because the zoomer needs its node. It
        // takes no hits, so touches reach the points.
        var board = new TraceBoard(Picture(out _).NoHits().As(out var map));
        var left = Group().Size(104).At(Anchor.TopLeft, 14, -14);
        // Both corners are measured from the left: 118 is the square's 104 plus the margin of 14,
        // which leaves the same gap at the right edge as at the left.
        var right = Group().Size(104).At(Anchor.TopLeft, BoardWidth - 118, -14);
        // Starts hidden on the left corner's spot and in its size; the zoomer is given both
        // corners as places for it.
        var window = Group("zoom", Photo(out var cutOut, 16).Fill(), Shape(Color.Clear, 16).Border(Palette.Gold, 3).Fill())
            .Size(104).At(Anchor.TopLeft, 14, -14).NoHits().Fading(out var zoom, shown: false);
        map.With(new MiniMapZoomer(zoom, cutOut, left, right, 0.22f) { _debugMap = Art("pointtrace/town") });

        // The lens is centred 84 above the finger with a radius of 44, so its lower edge clears
        // the touch by 40. It takes no hits, or it could catch the strokes it follows.
        var glass = Group("magnifier", Photo(out var lens, 44).Size(88).At(0, 84), Prop("pointtrace/glass").At(0, 70))
            .Floating().NoHits().Fading(out var magnifier, shown: false).With(new AlwaysFollowFinger());
        var clock = Kit.Text("", 15, FontWeight.Bold).Colored(Palette.Gold).CenterText().NoHits().With(new ClockDisplay());
        // Neither size option is set, so lamps and dogs are both of the base size, half that of
        // the other styles' points, to suit the small map.
        return Table(
                Board(
                    Hint("Ref_9000_trace_watch"),
                    Scene("pointtrace/watch-house", 566,
                        board.Square.At(0, -66), clock.Size(190, 48).At(Anchor.Top, 0, -74), left, right, window)),
                glass,
                Group("camera").Floating().With(new MagnifyingCamera(board.Square, magnifier, lens, 1.7f)),
                WinBurst())
            .With(board.OrderRules())
            .With(
                new PatternGenerator(() => Point("lamp"), () => Hazard("dog"), board.Square) { boardSpawnPoint = board.Points },
                Guided(board, Palette.Gold, 0.45f),
                new TickOnComplete(Tick))
            .Playing(
                new PointTraceController(board.Backdrop) { mapList = OwnMap("town-map") },
                "pointtrace/town-tutorial",
                new AudioPool(AudioGroup.WIN, AllIsWell));
    }

    /// <summary>
    /// Uses one ink for both lines, the guide fainter than the player's stroke. The night map asks
    /// for 0.45 instead of 0.25.
    /// </summary>
    private static DrawLines Guided(TraceBoard board, Color ink, float guideOpacity = 0.25f) => new(Line, board.Lines)
    {
        displayBackgroundLines = true,
        lineThickness = 10,
        backgroundColour = ink.WithAlpha(guideOpacity),
        playerLineColour = ink,
    };

    private static Node Tick() => Prop("pointtrace/tick").Size(39);

    /// <summary>
    /// The overlay starts fully transparent, so it shows only when the flash raises its alpha. The
    /// sparks have no rate and do not play on enable, so they wait for a burst of 10. The trigger
    /// box reports contact without pushing, and the kinematic body keeps physics from moving the
    /// wire.
    /// </summary>
    private static Node Wire() => Line()
        .Holding(
            Shape(Color.White.WithAlpha(0), 6).Fill(-3).NoHits().With(new IncorrectFlash(alphaValue: 1)),
            Group("sparks").Fill().With(new ParticleEmitter { PlayOnEnable = false, Rate = 0, Burst = 10, Sprite = Art("effects/spark") }))
        .TriggerBox().Kinematic()
        .With(new BoxCollider2DMatchRectTransform(), new MG_PointTraceColliderLine())
        .EventSounds(new AudioPool(AudioGroup.NEGATIVE, Zap));
}
