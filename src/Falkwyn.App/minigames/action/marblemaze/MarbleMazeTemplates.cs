/*
 * Puts together the node trees of the two maze styles, which share Maze and differ in art, sounds,
 * exit, trap and, for the hedge, a character on the table. Maze hands MapGenerator a template for
 * each kind of tile, and the generator runs it for each matching cell of the grid. Node names tie
 * the tiles to the sprites in Style. Maze also wires the buttons, the controller's events and the
 * board.
 */
using static FKW.MiniGames.GameKit;

namespace FKW.MiniGames.MarbleMaze;

/// <summary>The styles of the marble maze.</summary>
public static class MarbleMazeTemplates
{
    // Leaves a frame of 8 units around a maze on a table as wide as the board.
    private const float BoardSizeReduction = 480 / (BoardWidth - 16);

    public static Mini_Game[] Games =>
    [
        new(PuzzleTypes.MARBLE_MAZE, 0, MarbleRun),
        new(PuzzleTypes.MARBLE_MAZE, 1, HedgeMaze),
    ];

    private static AudioClip Plop => field ??= Synth.Sweep(520, 110, 0.28f).Decay().Gain(0.5f);

    private static AudioClip Creak => field ??= Synth.Sweep(150, 95, 0.6f).Tremolo(24, 0.9f).Envelope(0.05f, 0.15f).Gain(0.5f);

    private static AudioClip Homecoming => field ??= Synth.Melody("G4 C5 E5 G5 E5 G5+C6:4", 0.09f, Synth.Marimba).Echo().Gain(0.5f);

    private static AudioClip Birdsong => field ??= Synth.Melody("E5 G5 A5 G5 C6:3", 0.11f, Synth.Flute).Gain(0.4f);

    // A glass marble in a wooden labyrinth.
    private static Node MarbleRun() =>
        Maze("wood", Color.Hex(0x8A5526), Homecoming, Table(), exit: () => Exit(new ExitTile()), trap: OpenHole, upright: false);

    // A hedgehog finds her way home between hedges and trap doors.
    private static Node HedgeMaze()
    {
        // Made first because spawner and generator must work on the same table: the hedgehog
        // becomes its child and searches it for the ball.
        var table = Table();
        var spawner = table.Add(new SpawnAnimatedCharacter(Hedgehog, table));
        return Maze("hedge", Color.Hex(0x0B4A48), Birdsong, table, Burrow, TrapDoor, upright: true);

        // Apples do not fit into it.
        Node Burrow()
        {
            var exit = new ExitTile();
            // Raised for the target ball alone, before the round completes and before the ball is
            // told to fall.
            exit.onExit += spawner.Reset;
            // The solid box is a second collider beside the trigger box: on a cell of 48 units the
            // generator makes it 48 wide and the trigger 6.
            return Exit(exit).SolidBox().With(new TargetBallColliderTrigger());
        }
    }

    /// <summary>
    /// The tiles group has no size, so its position is a single point, which the generator moves to
    /// the maze's bottom-left corner. Keep it first, since Maze takes child 0.
    /// </summary>
    private static Node Table() => Group("table", Group("tiles").Size(0)).Size(BoardWidth);

    /// <summary>
    /// The look is a part of art paths and text keys: "hedge" leads to marblemaze/hedge/wall and
    /// Ref_9000_maze_hint_hedge, so a new look needs its own of both.
    /// </summary>
    private static Node Maze(string look, Color frame, AudioClip win, Node table, Template exit, Template trap, bool upright)
    {
        var generator = new MapGenerator(table.Children[0], BoardSizeReduction)
        {
            baseTile = () => Tile(StyleObjects.BaseTile).SolidBox(friction: 0.1f),
            emptyTile = () => Tile(StyleObjects.EmptyTile).With(new EmptytileScript()),
            targetBall = () => Rolling(StyleObjects.TargetBall).With(new TargetBall()),
            obstacle = () => Rolling(StyleObjects.Obstacle),
            exit = exit,
            trap = trap,
        };
        var game = new MarbleMazeController(generator, [.. Resources.Atlas("minigames/marblemaze/maps").Select(map => map.Texture)]);
        // Arguments run from top to bottom, so the board sets cover before ResetTooltip takes it.
        // The tooltip lies inside the button because ResetButton searches below its own node, and
        // NoHits leaves the press to the button.
        var root = Root(
            Board(
                Hint($"Ref_9000_maze_hint_{look}"),
                RoundPips(),
                Group(table.Background(frame, 14).NoHits().With(new Jiggle()), Cover(look).As(out var cover)).Height(BoardWidth),
                Row(Kit.Margin, Legend(look, "exit"), Legend(look, "trap")).Justify(Align.Center).Height(44)),
            Kit.Button(out var skip, "Ref_9000_maze_skip", Look.Quiet).Named("maze-skip").DockBottom(104, Kit.Margin).Inactive(),
            Prop(out var arrow, "marblemaze/arrow").Inactive(),
            Kit.Button(out var button, "Ref_9000_maze_reset", Look.Quiet, "refresh").Named("maze-button").DockBottom(40, Kit.Margin)
                .Holding(Kit.Button("Ref_9000_maze_start", Look.Primary, "play").Fill().Floating().NoHits().With(new ResetTooltip(cover))),
            MistakeFlash(),
            WinBurst());
        var reset = button.Node.Add(new ResetButton(root));
        game.OnCorrect += root.Add(new FKW_PlaySound(Sounds.Positive)).Play;
        var board = new ResetBoard(table);
        game.OnWin += board.Shake;
        game.OnWin += game.GameComplete;

        // A game of one round has no other maze to offer.
        button.Clicked += () => skip.Node.SetActive(game.ReturnNumberOfRounds() > 1);
        // Generator, style and board share the root: ResetBoard requires the generator on its own
        // node, and the generator requires the style there for each tile it makes.
        return root
            .With(generator, Style(look, upright), board, new RotateWithAccelerometer(), new TutorialArrowMarbleMaze(arrow))
            .With(new ShakeReset())
            .Playing(game, $"marblemaze/{look}/tutorial", new AudioPool(AudioGroup.WIN, win))
            .Wired(button, reset.Clicked).Wired(skip, game.ClickNewMap);
    }

    private static Node Cover(string look) =>
        Column(Kit.Margin, Prop($"marblemaze/{look}/tutorial").Height(240), Hint("Ref_9000_maze_hold_flat"))
            .Justify(Align.Center).Pad(Kit.Margin).Background(Color.Hex(0x2A2158), 14).Fill();

    private static Node Legend(string look, string tile) =>
        Row(Kit.SmallGap,
            Group(Prop($"marblemaze/{look}/floor").Fill(), Prop($"marblemaze/{look}/{tile}").Fill()).Size(36).Clipped(8),
            Kit.Note($"Ref_9000_maze_{look}_{tile}"))
        .AlignItems(Align.Center);

    /// <summary>
    /// Keys must equal the names that Tile and Rolling give their nodes, as SetImage looks sprites
    /// up by node name. With upright set, it also freezes the rotation of pieces that have a body.
    /// </summary>
    private static StyleObjects Style(string look, bool upright) => new(
        new Dictionary<string, Sprite?>
        {
            [StyleObjects.BaseTile] = Art($"marblemaze/{look}/wall"),
            [StyleObjects.EmptyTile] = Art($"marblemaze/{look}/floor"),
            [StyleObjects.TargetBall] = Art($"marblemaze/{look}/ball"),
            [StyleObjects.Exit] = Art($"marblemaze/{look}/exit"),
            [StyleObjects.Trap] = Art($"marblemaze/{look}/trap"),
            [StyleObjects.Obstacle] = Art($"marblemaze/{look}/obstacle"),
        },
        upright);

    private static Node Tile(string name) => new Node(name).With(new Image { IsTile = true, TakesHits = false }, new MarbleMazeObject());

    /// <summary>
    /// The gravity scale is a base value, which the generator multiplies by the canvas scale: at 2
    /// it becomes 130. MoveableMarbleMazeObject is itself a MarbleMazeObject, so the piece needs no
    /// second marker to be cleared.
    /// </summary>
    private static Node Rolling(string name) =>
        new Node(name).With(new Image { TakesHits = false }, new Rigidbody { GravityScale = 65, Drag = 3.5f, AngularDrag = 1 })
            .SolidCircle(friction: 0.3f, bounciness: 0.2f).With(new MoveableMarbleMazeObject(), new FallInPit());

    // Sparks drift into it from the cells around.
    private static Node Exit(ExitTile exit)
    {
        var sparks = new ParticleEmitter { Color = Palette.Gold, Rate = 9, Speed = (2, 8), StartSize = (2, 3.5f), Lifetime = (1, 1.4f) };
        var tile = Tile(StyleObjects.Exit).Shaded(Shaders.Outline).TriggerBox().Holding(Group().Scaled(2.6f).With(sparks));
        tile.Require<Image>().Material!.Tint = Palette.Gold;
        return tile.With(exit, new OutlineGlowPulse(), new SetAttractorTarget(sparks));
    }

    private static Node OpenHole() => Trap(new TrapTile(opacityAfterTriggered: 0.25f), Plop);

    private static Node TrapDoor()
    {
        var door = Prop(out var image, "marblemaze/hedge/door").Filled(FillFrom.Left, 0);
        return Trap(new TrapTile(image), Creak).Holding(door);
    }

    private static Node Trap(TrapTile trap, AudioClip clip)
    {
        var tile = Tile(StyleObjects.Trap).TriggerBox().With(trap);
        trap.trapDeactivated += tile.Add(new FKW_PlaySound(clip)).Play;
        return tile;
    }

    /// <summary>
    /// The waddle turns the inner body, while AnimatedCharacter turns the outer node to face left
    /// or right, so neither overwrites the other. AnimatedCharacter requires the trail and the pit
    /// component on this same node.
    /// </summary>
    private static Node Hedgehog() =>
        Group("hedgehog", Prop(out var image, "marblemaze/hedge/ball").Fill().As(out var body))
            .Animated(out var animator, states => states
                .While(AnimatedCharacter.Running, false, clip => clip.Append(body.TweenRotation(0, 0.1f)), "idle")
                .While(AnimatedCharacter.Running, true, clip => clip.Append(Waddle(body)), "run"))
            .With(new TrailManager(Dust) { colour = Color.Hex(0xFFF0CE, 0.8f) })
            .With(new AnimatedCharacter(image, animator), new AnimatedCharacterFallInPit());

    /// <summary>
    /// One swing from -9 to 9 degrees takes 0.12 seconds; the idle clip brings the body back to 0
    /// from wherever it stopped.
    /// </summary>
    private static Tween Waddle(Node body) => Tweens.Float(body, -9, 9, 0.12f, degrees => body.LocalRotation = degrees).Swinging();

    private static Node Dust() => Prop(out var image, "marblemaze/dust").With(new TrailParticle(image));
}
