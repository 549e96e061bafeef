/*
 * Builds the node trees of three look-seek games and lists them by style. In each, the root
 * carries the controller, the map's generator and the tracker, while the map sits inside a masking
 * lens and carries the HiddenObjectTilesManager. The map moves under the lens; the lens reports
 * the tile at its centre to the manager, which times the hold and passes a find to the tracker,
 * and that marks the panel or wins. CrystalCave and TorchlitGarden share Torchlit, and Telescope
 * lays out its own tree with a second map behind the first.
 */
using static FKW.MiniGames.GameKit;

namespace FKW.MiniGames.LookSeek;

/// <summary>The styles of look-seek. In each, the targets show only inside a round lens in the middle of the screen.</summary>
public static class LookSeekTemplates
{
    /// <summary>
    /// In canvas units. The generator needs more than a fifth of the game's height, which 240
    /// satisfies for heights below 1200.
    /// </summary>
    private const float TileSize = 240;
    /// <summary>
    /// The lens's diameter. A tile's diagonal is about 339 (240 times the root of 2), so a centred
    /// target shows whole, corners included.
    /// </summary>
    private const float LensSize = 400;

    public static Mini_Game[] Games =>
    [
        new(PuzzleTypes.LOOK_SEEK, 0, TorchlitGarden),
        new(PuzzleTypes.LOOK_SEEK, 1, Telescope),
        new(PuzzleTypes.LOOK_SEEK, 2, CrystalCave),
    ];

    /// <summary>
    /// Each clip is synthesised when first asked for and then kept in its property, so later games
    /// reuse it.
    /// </summary>
    private static AudioClip Rustle => field ??= (Synth.Noise(0.15f).LowPass(2400).Decay() + Synth.Melody("G5 C6", 0.09f)).Gain(0.35f);

    private static AudioClip Hoot => field ??= Synth.Melody("A4 A4 F4 C5", 0.18f, Synth.Flute).Gain(0.5f);

    private static AudioClip Ping => field ??= Synth.Bell(Synth.Note("B5"), 0.4f).Repeat(2, 0.12f).Gain(0.35f);

    private static AudioClip Starlight => field ??= Synth.Melody("E5 B5 E6 G#6 B6", 0.1f, Synth.Bell).Gain(0.4f);

    private static AudioClip Chink => field ??= (Synth.Noise(0.03f).HighPass(2500).Decay() + Synth.Bell(Synth.Note("E6"), 0.3f)).Gain(0.3f);

    private static AudioClip Cavern => field ??= Synth.Melody("A4 E5 A5 C#6+E6:3", 0.14f, Synth.Bell).Echo().Gain(0.3f);

    /// <summary>Always the cave's own three gems, shown as they are; each is dug out when found.</summary>
    public static Node CrystalCave()
    {
        // The gem fades to nothing while the blank floor tile under it turns into diggings. That
        // tile is not masked, so the hole stays visible after the lens has moved on.
        var manager = new HiddenObjectTilesManager(HoldRing(out var ring, Palette.Secondary))
        {
            colour = Color.White.WithAlpha(0),
            spriteToChange = Art("lookseek/diggings"),
            changeSpriteBeneath = true,
        };
        var panel = Collection(
            new CollectableItemPanel(Entry),
            new StandardImageEffects { scaleAmount = 1.4f },
            new SpawnCompleteSymbol(FoundMarks.Tick) { sizeMod = 0.32f });
        var captions = Captions("Ref_9000_seek_hint_cave", panel.Holding(Burst(out _, Palette.Secondary, art: "effects/spark")));
        // The panel finds its targets through its parents, so the captions that hold it must go
        // into the tree whose root has the generator.
        return Torchlit(manager, ring, captions, Color.Hex(0x43377F), "cave-floor", "plate")
            .Playing(
                new HiddenObjectController(Pictures("cave"), Pictures("gems")) { alwaysUseEditorTarget = true },
                "lookseek/cave-tutorial",
                new AudioPool(AudioGroup.POSITIVE, Chink),
                new AudioPool(AudioGroup.WIN, Cavern));
    }

    // Creatures known by their shadows; each slips away when found, and leaves its shadow on a bed of flowers.
    private static Node TorchlitGarden()
    {
        // The blank tile turns into a flowerbed first, and the creature's black shadow is then
        // laid on it. The creature itself only fades, so its sprite is still there for the shadow
        // to copy.
        var manager = new HiddenObjectTilesManager(HoldRing(out var ring, Palette.Gold))
        {
            colour = Color.White.WithAlpha(0),
            spriteToChange = Art("lookseek/flowerbed"),
            changeSpriteBeneath = true,
            addSpriteBeneath = true,
        };
        // Entries start black and get their colours back when found, so the player has only the
        // outline to search by.
        var panel = Collection(
            new CollectableItemPanel(Entry) { silhouetteStyle = true },
            new StandardImageEffects { scaleAmount = 1.4f },
            new SpawnCompleteSymbol(FoundMarks.Tick) { sizeMod = 0.32f });

        var captions = Captions("Ref_9000_seek_hint_garden", panel.Holding(Burst(out _, Palette.Gold)));
        // The stored puzzle's pictures are used when they are on the phone; the creatures here
        // stand in when there are none.
        return Torchlit(manager, ring, captions, Color.Hex(0x1F6B55), "lawn", "card")
            .Playing(
                new HiddenObjectController(Pictures("garden"), Pictures("creatures")),
                "lookseek/garden-tutorial",
                new AudioPool(AudioGroup.POSITIVE, Rustle),
                new AudioPool(AudioGroup.WIN, Hoot));
    }

    // Two layers of stars that part as the phone tips. Each find becomes a beacon, and a marker shows the way back to the station.
    private static Node Telescope()
    {
        // The target is not faded but becomes the beacon itself, and leaving the mask keeps it in
        // sight outside the lens.
        var manager = new HiddenObjectTilesManager(HoldRing(out var ring, Palette.Secondary))
        {
            changeColour = false,
            spriteToChange = Art("lookseek/beacon"),
            changeSprite = true,
            setUnMaskableWhenFound = true,
        };
        var farStars = Group("far-stars");
        // The far stars go to MoveTiles as its second layer, so their group has to exist before
        // the map does.
        var map = Group("map").With(manager, new MoveTiles(farStars));
        var lens = Lens(map.With(new MoveBasedOnGyro(map, 500)), manager);
        // The far map has its own generator on its own node, apart from the one on the root. Its
        // tiles are half as large but more numerous: for 5 near tiles a side, Generate gets 2 * 5
        // + 8 = 18 and lays cells -6 to 17, with positions from -720 to 2040, while the near map
        // with its border runs from -480 to 1440.
        farStars.With(new GenerateHiddenObjectMap(FarTile, farStars, lens, TileSize / 2), new HiddenObjectGenerateBackgroundMap());
        var panel = Collection(new CollectableItemPanel(Entry) { crossMark = FoundMarks.PenCross }, new StandardImageEffects());

        // The order of the children matters: the far stars come before the lens to lie behind the
        // map, and the station must be made before the home marker that follows it.
        return Root(
            Shape(Color.Hex(0x1D1B5A)).Fill().NoHits(),
            farStars,
            lens,
            Prop("lookseek/station").At(0, -40).With(new AttachToTileBeneath()).As(out var station),
            PasserBy("astronought", 2, 6),
            PasserBy("group comet", 8, 16),
            ring,
            Overlay("lookseek/eyepiece"),
            Prop("lookseek/home").At(0, 34).With(new FollowTarget(station), new ContrainMovement(0.88f, 0.48f)),
            Captions("Ref_9000_seek_hint_sky", panel),
            WinBurst())
            .Clipped()
            .With(
                new GenerateHiddenObjectMap(Tile, map, lens, TileSize)
                {
                    tileBackground = Art("lookseek/plate"),
                    onlyHideHiddenTiles = true,
                },
                new CollectedTargetTracker())
            .Playing(
                new HiddenObjectController(Pictures("sky"), Pictures("wonders")),
                "lookseek/sky-tutorial",
                new AudioPool(AudioGroup.POSITIVE, Ping),
                new AudioPool(AudioGroup.WIN, Starlight));
    }

    /// <summary>
    /// Builds the tree that the cave and the garden share. The caller makes the manager and the
    /// ring together with HoldRing, and both must be passed on as a pair, or the ring in the tree
    /// would not be the one that shows the time.
    /// </summary>
    private static Node Torchlit(HiddenObjectTilesManager manager, Node ring, Node captions, Color ground, string blank, string card)
    {
        var map = Group("map").With(manager, new MoveTiles());
        var lens = Lens(map, manager);
        // The lens serves as the centre of the first view, so the targets are laid away from it
        // where the map has room. Only they are masked; the ordinary and blank tiles show all over
        // the screen.
        var generator = new GenerateHiddenObjectMap(Tile, map, lens, TileSize)
        {
            tileBackground = Art($"lookseek/{card}"),
            blankTile = Art($"lookseek/{blank}"),
            onlyHideHiddenTiles = true,
        };
        return Root(Shape(ground).Fill().NoHits(), lens, ring, Overlay("lookseek/torch"), captions, WinBurst())
            .Clipped().With(generator, new CollectedTargetTracker());
    }

    private static Sprite[] Pictures(string folder) => Resources.Atlas($"minigames/lookseek/{folder}");

    /// <summary>
    /// The detector sits on the lens, so the lens's own position is the viewing point. The map is
    /// its child because the mask works on what the lens holds.
    /// </summary>
    private static Node Lens(Node map, HiddenObjectTilesManager manager) =>
        Shape(Color.White, Box.Round).Named("lens").Size(LensSize).NoHits().Masking().With(new DetectTileByRaycast(manager)).Holding(map);

    private static Node Overlay(string art) => Prop(art).Fit(ImageFit.Cover).Fill();

    /// <summary>
    /// Gives out two sides of one picture: the image, whose fill the manager drives, and its node,
    /// which the caller must place in the tree. It starts empty, at a fill of 0.
    /// </summary>
    private static Image HoldRing(out Node ring, Color colour)
    {
        ring = Prop(out var image, "lookseek/ring").Tint(colour).Filled(FillFrom.Clockwise, 0).With(new HoldEffect());
        return image;
    }

    private static Node PasserBy(string art, int soonest, int latest) =>
        Picture(out _).Size(84).At(Anchor.Right, 100, 0).NoHits().With(new MovingImage([Art($"lookseek/{art}")!], soonest, latest, 170));

    private static Node Captions(string hint, Node panel) => Board(Hint(hint), Spacer(), panel);

    /// <summary>
    /// The cells are as high as the grid, which leaves room for one row. The components share this
    /// node, since the panel looks for its image effector and its tick spawner there.
    /// </summary>
    private static Node Collection(params ReadOnlySpan<Component> components) =>
        Grid(0, Kit.Gap).Set<GridLayout>(grid => grid.CellSize = new Vector2(104)).Height(104).Named("collection").With(components);

    /// <summary>
    /// The first picture takes the tile and the second the target. Swapping them would make the
    /// panel draw the tile over the icon's image.
    /// </summary>
    private static Node Entry() =>
        Group("entry", Picture(out _).Fill().NoHits(), Picture(out var icon).Fill().NoHits()).With(new IconImage(icon));

    /// <summary>
    /// The trigger box lets the physics query at the viewing point find the tile, and
    /// HiddenObjectTile tells a target from an ordinary tile.
    /// </summary>
    private static Node Tile() => Picture(out _).Set<Image>(image => image.IsTile = true).TriggerBox().With(new HiddenObjectTile());

    /// <summary>
    /// Has neither a box nor a HiddenObjectTile, so the viewing point does not detect the far
    /// layer; the generator then skips the placement number.
    /// </summary>
    private static Node FarTile() => Picture(out _).Tint(Color.Hex(0x9FA6FF, 0.4f)).NoHits();
}
