/*
 * Builds the playable scene for each style of the game. Each entry of Games holds a factory that
 * calls Heap with its scenery, icon template and win sound. Heap lays out the bucket, spawner and
 * decorations, then creates the controller around that spawner. The icons come from the template
 * given to the spawner, and differ by style only in colours, rotation and how the selected colour
 * is found.
 */
using static FKW.MiniGames.GameKit;

namespace FKW.MiniGames.PictureMatch;

/// <summary>The styles of picture match. A style's id also names the atlas of its pictures.</summary>
public static class PictureMatchTemplates
{
    /// <summary>
    /// Far taller than the spawner's offset of 340, so that icons heaped above the opening still
    /// meet a wall at the sides.
    /// </summary>
    private const float WallHeight = 8000;

    public static Mini_Game[] Games =>
    [
        new(PuzzleTypes.IMAGE_MATCH, 0, () => Heap("booth", PrizeToken, Fanfare)),
        new(PuzzleTypes.IMAGE_MATCH, 1, () => Heap("cabinet", Charm, Chimes)),
    ];

    /// <summary>
    /// Synthesised on first use and then kept, so later games of this style share one clip.
    /// </summary>
    private static AudioClip Fanfare => field ??= Synth.Melody("G4 G4 C5 C5 E5+G5+C6:4", 0.11f, Synth.Pluck).Echo().Gain(0.5f);

    private static AudioClip Chimes => field ??= Synth.Melody("A5 A5 E6 E6 A5+C#6+A6:3", 0.12f, Synth.Bell).Gain(0.3f);

    private static Node Heap(string scenery, Template icon, AudioClip win)
    {
        // Created ahead of the tree because it is used twice: as a node of the board and as the
        // point the rosette slides to.
        var rosetteStop = Group().At(0, 190);
        var root = Root(
            Board(
                Hint("Ref_9000_picturematch_hint"),
                RoundPips(),
                Scene($"picturematch/{scenery}", 660,
                    Group(
                        "bucket",
                        Wall().Size(800, 200).At(Anchor.Bottom, 0, -200),
                        Wall().Size(200, WallHeight).At(Anchor.BottomLeft, -200),
                        Wall().Size(200, WallHeight).At(Anchor.BottomRight, 200),
                        Group("spawner").Size(72).At(0, 340).With(out var spawner, new ImageSpawner(icon, bufferX: 14)))
                    .Fill(new Insets(18, 0, 18, 56)),
                    Prop($"picturematch/{scenery}-front").Fill(),
                    rosetteStop,
                    Prop("picturematch/rosette").At(0, 420).With(new MoveToPointOnScreen
                    {
                        MoveOnScoreCorrect = true,
                        movePosition = rosetteStop,
                        moveBack = true,
                        durationOfSlide = 0.7f,
                    }))),
            MistakeFlash(),
            WinBurst());

        // The tree must be built first, since the spawner is created inside it.
        var game = new PictureMatchController(spawner);
        game.OnCorrect += root.Add(new FKW_PlaySound(Sounds.Positive)).Play;
        return root.Playing(game, $"picturematch/{scenery}-tutorial", new AudioPool(AudioGroup.WIN, win));
    }

    private static Node Wall() => Group("wall").SolidBox(friction: 0.1f).With(new BoxCollider2DMatchRectTransform());

    /// <summary>
    /// This style's selected colour is fixed here, while Charm looks its colour up in the theme at
    /// the moment of selection.
    /// </summary>
    private static Node PrizeToken() => Icon(Palette.Text, disc => new IconObject(disc) { selectedColour = Color.Hex(0x9CF2C6) });

    private static Node Charm() =>
        Icon(Color.Hex(0x434A8C), disc => new ThemeColourIconObject(disc, ColourID.primary_dark) { randomRotation = true });

    // The spawner resizes the holder; the disc overhangs it by as much as the collider does.
    private static Node Icon(Color colour, Func<Image, IconObject> behaviour) =>
        Group(
            "icon",
            Picture(out var disc, "minigames/picturematch/token").Tint(colour).Fill(new Insets(-10, -10, -10, -10)).RoundHits(),
            Picture(out _).NoHits().Fill(new Insets(-1, -1, -1, -1)).With(out var icon, behaviour(disc)))
        .Size(40).Scaled(1.45f).Dynamic(gravityScale: 350).With(new CircleCollider { Radius = 30, Friction = 0.1f })
        .With(out var click, new FKW_PlaySound(Sounds.Pop)).OnClick(icon.OnClick).OnClick(click.Play).NoPressReaction();
}
