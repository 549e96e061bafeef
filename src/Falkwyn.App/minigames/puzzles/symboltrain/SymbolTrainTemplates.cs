/*
 * Builds the four styles of the symbol train as node trees, which Games lists under the numbers 0
 * to 3. Each builder makes a key panel and a controller that holds it, then puts scenery, four
 * tracks and the key board under one root with its effects, tutorial and winning sound. The rows'
 * spawners are given that same controller, and the Wagon template for their pictures. The helpers
 * at the end fix the sizes and positions that the styles share.
 */
using static FKW.MiniGames.GameKit;

namespace FKW.MiniGames.SymbolTrain;

/// <summary>The styles of the symbol train.</summary>
public static class SymbolTrainTemplates
{
    /// <summary>
    /// The side of a square tile, and also the height of a track.
    /// </summary>
    private const float PictureSize = 104;
    /// <summary>
    /// The gap between neighbouring pictures, so each place in a row takes 106.
    /// </summary>
    private const float Coupling = 2;
    /// <summary>
    /// From the bottom of one track to the next. It must exceed PictureSize or the rows overlap;
    /// here it leaves 34 between them.
    /// </summary>
    private const float RowPitch = 138;
    /// <summary>
    /// Also the number of lists into which the controller deals its pictures.
    /// </summary>
    private const int Rows = 4;

    private static readonly Color Faded = Color.Hex(0x8A8AA8, 0.55f);

    public static Mini_Game[] Games =>
    [
        new(PuzzleTypes.SYMBOL_TRAIN, 0, ToyTrain),
        new(PuzzleTypes.SYMBOL_TRAIN, 1, LanternParade),
        new(PuzzleTypes.SYMBOL_TRAIN, 2, DuckShoot),
        new(PuzzleTypes.SYMBOL_TRAIN, 3, ShadowParcels),
    ];

    private static Sprite[] Fairground => Resources.Atlas("ImageGameSprites/0_Style");

    private static Sprite[] Folklore => Resources.Atlas("ImageGameSprites/1_Style");

    /// <summary>
    /// Each of these clips is synthesised on its first use and kept, so later games reuse it.
    /// </summary>
    private static AudioClip Pop => field ??= Synth.Sweep(420, 900, 0.08f).Decay().Gain(0.5f);

    private static AudioClip Whistle => field ??= Synth.Chord("D5 F#5 A5", 0.3f, Synth.Flute).Repeat(2, 0.4f).Gain(0.4f);

    private static AudioClip Chimes => field ??= Synth.Melody("D5 G5 A5 D6 G6", 0.11f, Synth.Bell).Gain(0.4f);

    private static AudioClip Quacks => field ??= Synth.Sweep(520, 300, 0.14f, Wave.Square).LowPass(1800).Decay().Repeat(3, 0.2f).Gain(0.3f);

    private static AudioClip Fanfare => field ??= Synth.Melody("C5 E5 G5 E5 C6", 0.1f, Synth.Marimba).Gain(0.5f);

    // Random targets, on the wagons of four toy trains.
    private static Node ToyTrain()
    {
        // The same instance must go to the controller and to the board: the controller marks finds
        // on it, and the board displays it.
        var panel = new KeyImagePanel(Key) { cellSizeModifier = 0.62f };
        var game = new SymbolTrainController(panel)
        {
            spriteAtlas = [.. Fairground, .. Folklore],
            tileSprite = Art("symboltrain/wagon"),
            selectedColour = Faded,
        };
        // Neighbouring rows get opposite directions, and the odd ones run at 0.85 of the speed.
        return Root(
            Backdrop("hills"),
            Cloud(-262, 322, 14),
            Cloud(262, 366, -9),
            Tracks("rails", row => new ImageRowSpawner(game, Wagon, row % 2 == 0) { speedModifierMultiplier = row % 2 == 0 ? 1 : 0.85f }),
            Keys("Ref_9000_train_hint", 1, panel, new SpawnCompleteSymbol(FoundMarks.Tick) { sizeMod = 0.42f }),
            Burst(out _, Palette.Gold),
            MistakeFlash(),
            WinBurst())
            .With(new StandardImageEffects())
            .Playing(game, "symboltrain/train-tutorial", new AudioPool(AudioGroup.WIN, Whistle));
    }

    // Always the things that give light, on lanterns that sway by at uneven gaps.
    private static Node LanternParade()
    {
        // The controller takes as many as it needs from the front, so three targets are flame,
        // candle and lantern. Each name must match a picture in the second atlas exactly, or First
        // throws. There are six, enough for MostTargets.
        string[] lights = ["flame", "candle", "lantern", "sun", "moon", "lightning"];
        var panel = new KeyImagePanel(Key) { cellSizeModifier = 0.62f };
        var game = new SymbolTrainController(panel)
        {
            spriteAtlas = [.. Fairground, .. Folklore],
            editorChosenKeyImages = [.. lights.Select(name => Folklore.First(picture => picture.Name == name))],
            tileSprite = Art("symboltrain/lantern"),
            selectedColour = Color.Hex(0xFFB070),
            jiggleOnIncorrect = false,
        };
        // With jiggling off, a mistake looks for a screen shake below the root, so the tracks
        // carry one. Without it a mistake would shake nothing.
        return Root(
            Backdrop("river").With(new Vignette { VignetteValue = 0.12f }),
            Tracks("rope", row => new ImageRowSpawner(game, Wagon, row % 2 == 1)
            {
                randomisedSpawnDelay = 0.25f,
                rotation = new Vector3(0, 0, row % 2 == 1 ? -5 : 5),
                removeCompletedImages = true,
            }).With(new FKW_ScreenShake()),
            Keys("Ref_9000_train_hint_lanterns", 1, panel, new SpawnCompleteSymbol(FoundMarks.PenCross) { spawnInTopCorner = false }),
            MistakeFlash(),
            WinBurst())
            .With(new FireImageEffects())
            .Playing(game, "symboltrain/lanterns-tutorial", new AudioPool(AudioGroup.WIN, Chimes));
    }

    // One picture, again and again. Ducks still to be hit take the found colour too, so it stays white.
    private static Node DuckShoot()
    {
        // The duck is left out of the general pictures below, so its copies come only from the
        // controller: 4 for a pool of 60, and at least one in each row.
        var duck = Fairground.First(picture => picture.Name == "duck");
        var panel = new KeyImagePanel(Key) { cellSizeModifier = 0.62f };
        // No atlas is set, so the controller draws from the general list instead.
        var game = new SymbolTrainController(panel)
        {
            editorChosenGeneralImageList = [.. Fairground.Where(picture => picture != duck), .. Folklore],
            tileSprite = Art("symboltrain/target"),
            jiggleOnIncorrect = false,
        };
        var rosette = new SpawnCompleteSymbol(FoundMarks.Tick)
        {
            symbolSprite = Art("symboltrain/star"),
            sizeMod = 0.5f,
            randomRotate = true,
        };
        // The rows run at 0.85, 0.95, 1.05 and 1.15 of the speed, from the bottom up.
        // SymbolTrainSingleImage has to sit on the controller's own node, because the controller
        // looks for it only there.
        return Root(
            Backdrop("gallery"),
            Tracks("waves", row => new ImageRowSpawner(game, Wagon, row % 2 == 0) { speedModifierMultiplier = 0.85f + row * 0.1f })
                .With(new FKW_ScreenShake()),
            Keys("Ref_9000_train_hint_ducks", 1, panel, rosette),
            Burst(out _, Palette.Secondary, art: "effects/dot"),
            MistakeFlash(),
            WinBurst())
            .With(new SymbolTrainSingleImage(duck), new StandardImageEffects { scaleAmount = 1.5f })
            .Playing(game, "symboltrain/ducks-tutorial", new AudioPool(AudioGroup.WIN, Quacks));
    }

    // Targets known by their shadows alone, so nothing that is merely round takes part.
    private static Node ShadowParcels()
    {
        string[] round = ["beach-ball", "doughnut", "compass", "die"];
        var panel = new SillouetteKeyImagePanel(Key) { configureToAspectRatio = true };
        // Targets are drawn from the same pool as the other pictures, so leaving the round ones
        // out here keeps them off both the rows and the key board.
        var game = new SymbolTrainController(panel)
        {
            editorChosenGeneralImageList = [.. Fairground.Concat(Folklore).Where(picture => !round.Contains(picture.Name))],
            tileSprite = Art("symboltrain/parcel"),
            selectedColour = Faded,
        };
        return Root(
            Backdrop("depot"),
            Tracks("belt", row => new ImageRowSpawner(game, Wagon, row % 2 == 1) { sizeModifier = 0.96f, randomisedSpawnDelay = 0.1f }),
            Keys("Ref_9000_train_hint_shadows", 2, panel),
            MistakeFlash(),
            WinBurst())
            .With(new StandardImageEffects())
            .Playing(game, "symboltrain/parcels-tutorial", new AudioPool(AudioGroup.WIN, Fanfare));
    }

    private static Node Backdrop(string art) => Prop($"symboltrain/{art}").Fit(ImageFit.Cover).Fill();

    // It starts with a corner on the screen, or it would never set off. A tap puffs it away.
    private static Node Cloud(float x, float below, float speed) =>
        Picture("minigames/symboltrain/cloud").At(Anchor.Top, x, -below).Named("cloud")
            .With(new MoveAcrossScreen(new Vector2(speed, 0))).With(out var puff, new DestroySelf()).OnClick(puff.Trigger);

    /// <summary>
    /// Whatever is passed as panel lands on the grid's node, so a found mark sits beside the key
    /// panel that it serves.
    /// </summary>
    private static Node Keys(string hint, int rows, params ReadOnlySpan<Component> panel)
    {
        // One row gives 6 columns and two give 3. The division drops remainders, so a row count
        // that does not divide MostTargets would leave too few places.
        var grid = Grid(SymbolTrainController.MostTargets / rows, 2).Set<GridLayout>(layout => layout.VerticalAlign = Align.Center);
        // Each row of keys takes 72, and the 16 makes up for the insets above and below: 88 for
        // one row, 160 for two.
        var card = Group("keys", grid.Fill(new Insets(8, 8, 8, 8)).With(panel)).Height(16 + rows * 72);
        return Board(Hint(hint), card.Background(Palette.Ink.WithAlpha(0.75f), Kit.CardRadius).Border(Palette.Raised, 2))
            .Justify(Align.Start);
    }

    /// <summary>
    /// The function is called once for each row, so every track has its own spawner. Counting from
    /// the bottom, the tracks sit at 72, 210, 348 and 486.
    /// </summary>
    private static Node Tracks(string art, Func<int, ImageRowSpawner> spawner) =>
        Group("tracks", [.. Enumerable.Range(0, Rows).Select(row => Track(art, spawner(row)).DockBottom(72 + row * RowPitch))]).Fill();

    // The panel reaches from the edge where the pictures enter to far beyond the other; the spawner waits one place before it.
    private static Node Track(string art, ImageRowSpawner spawner)
    {
        // Pictures moving right enter at the left edge, so outwards is negative there. The
        // spawner's centre lies 104 / 2 + 2 = 54 beyond the edge, which hides a whole tile and its
        // gap.
        var (edge, outwards) = spawner.MovingRight ? (Anchor.Left, -1) : (Anchor.Right, 1);
        var start = Group("spawner").Size(0).Floating().At(edge, outwards * (PictureSize / 2 + Coupling), 0).With(spawner);
        // The spawner is placed inside the panel because SymbolTrainRowPanel searches from its own
        // node for the spawner to fill it. The pictures line up from the edge where they enter.
        var panel = Row(Coupling, start).AlignItems(Align.Center).Justify(spawner.MovingRight ? Align.Start : Align.End)
            .Size(ImageRowSpawner.InitialFill * (PictureSize + Coupling), PictureSize).At(edge).With(new SymbolTrainRowPanel());
        return Group("track", Prop($"symboltrain/{art}"), panel).Height(PictureSize);
    }

    /// <summary>
    /// Each call builds a new tile with its own mover. The button feeds both the mover and the
    /// sound, so the pop is heard on right and wrong taps alike.
    /// </summary>
    private static Node Wagon() =>
        Tile(out var tile, out var icon).Size(PictureSize).HitArea()
            .With(out var mover, new RandomImageMover(tile, icon)).With(out var pop, new FKW_PlaySound(Pop))
            .Clickable(out var button).NoPressReaction().Wired(button, mover.OnClick).Wired(button, pop.Play);

    private static Node Key() => Tile(out var tile, out var icon).With(new KeyImage(tile, icon, icon));

    /// <summary>
    /// Shared by the wagons and the keys. Neither picture takes hits, which leaves taps to the node
    /// around them. The icon covers 60% of the tile each way, and its Jiggle is what the controller
    /// sets off on a mistake.
    /// </summary>
    private static Node Tile(out Image tile, out Image icon) =>
        Group(
            "picture",
            Picture(out tile).NoHits().Fill(),
            Picture(out icon).NoHits().Span(new Vector2(0.2f, 0.25f), new Vector2(0.8f, 0.85f)).With(new Jiggle()));
}
