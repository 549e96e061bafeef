namespace FKW.MiniGames;

/// <summary>
/// The pieces that every game's template is made of. A game's root covers the screen, behind the challenge's header and context
/// buttons; its board is the room between them.
/// </summary>
public static class GameKit
{
    public const float BoardWidth = 432;

    /// <summary>From the edges of the screen to those of the board.</summary>
    public static readonly Insets BoardMargin = new(Kit.Margin, 160, Kit.Margin, 112);

    /// <summary>The root of a game, with its layers from back to front: scenery, a <see cref="Board"/>, effects.</summary>
    public static Node Root(params ReadOnlySpan<Node?> layers) => Group("game", layers).Fill();

    /// <summary>A centred column between the header and the buttons. Let the playing area <c>Grow</c> or give it a height.</summary>
    public static Node Board(params ReadOnlySpan<Node?> rows) =>
        Column(Kit.Gap, rows).Justify(Align.Center).Fill(BoardMargin).Named("board");

    /// <summary>Puts a game on its root, with the picture under assets/minigames that teaches it and its event sounds.</summary>
    public static Node Playing(this Node root, FKW_MiniGameBase game, string tutorial, params AudioPool[] ownSounds)
    {
        game.TutorialImage = Art(tutorial);
        return root.With(game).EventSounds(ownSounds);
    }

    /// <summary>Sounds the win, good moves and mistakes of this very node's components; own sounds replace the standard.</summary>
    public static Node EventSounds(this Node node, params AudioPool[] ownSounds) =>
        node.With(new FKW_BaseAudioPool([.. ownSounds, .. Sounds.Standard]), new MG_MiniGameEventSoundEffects());

    /// <summary>A drawing under assets/minigames.</summary>
    public static Sprite? Art(string name) => Resources.Sprite($"minigames/{name}");

    /// <summary>A drawing under assets/minigames, at its natural size. The pointer passes through it.</summary>
    public static Node Prop(string name) => Prop(out _, name);

    public static Node Prop(out Image image, string name) => Picture(out image, $"minigames/{name}").NoHits();

    /// <summary>A rounded window on a scene, as wide as the board; its children are placed by their anchors and cut to it.</summary>
    public static Node Scene(string backdrop, float height, params ReadOnlySpan<Node?> children) =>
        Group("scene", Prop(backdrop).Fit(ImageFit.Cover).Fill()).Holding(children)
            .Holding(Shape(Color.Clear, Kit.CardRadius).Border(Palette.Raised, 2).Fill().NoHits())
            .Height(height).Clipped(Kit.CardRadius);

    /// <summary>One or two lines that say what to do.</summary>
    public static Node Hint(string text) => Hint(out _, text);

    public static Node Hint(out Label label, string text = "") =>
        Kit.Text(out label, text, 18, FontWeight.SemiBold).CenterText().MaxLines(2).ShrinkToFit(14).NoHits();

    /// <summary>The stars that count the rounds of the <see cref="IScorable"/> above them, or on <paramref name="source"/>.</summary>
    public static Node RoundPips(Node? source = null) =>
        Grid(0, Kit.SmallGap, Kit.Text("", 20, FontWeight.ExtraBold).Colored(Palette.Gold).CenterText().NoHits().Fill().Floating())
            .Set<GridLayout>(grid => grid.CellSize = new Vector2(30)).Height(30).Named("rounds")
            .With(new PointsManager(() => Kit.Icon("star").NoHits(), source)
            {
                filledStar = Kit.IconSprite("star"),
                filledPointColour = Palette.Gold,
                emptyPoint = Kit.IconSprite("star"),
                emptyPointColour = Palette.Outline,
            });

    /// <summary>A layer of fireworks and confetti for the win of the <see cref="IWinable"/> above it.</summary>
    public static Node WinBurst() => Group("win-burst").Fill().Floating().With(
        new ExplosionOnWin(Piece)
        {
            sprites = [Art("effects/star")!, Art("effects/spark")!],
            numberOfExplosionObjects = 14,
            topHalfOfScreen = true,
            changeColour = true,
            randomRotation = true,
            force = 650,
            startingScale = 1.5f,
        },
        new SpawnSprinkles(Sprinkle, amount: 60));

    /// <summary>A layer that reddens on each mistake of the games above it, or else of those on <paramref name="source"/>.</summary>
    public static Node MistakeFlash(Node? source = null) =>
        Shape(Palette.Error.WithAlpha(0)).Named("mistake-flash").Fill().Floating().NoHits().With(new IncorrectFlash(source, 0.3f));

    /// <summary>A burst for a game to fire: of stars, or of "effects/spark", "effects/dot" or any white drawing.</summary>
    public static Node Burst(out Explosion explosion, Color colour, int pieces = 14, string art = "effects/star") =>
        Group("burst").Floating()
            .With(out explosion, new Explosion(Piece, pieces) { chosenColour = colour, sprite = Art(art), force = 600 });

    /// <summary>The template of one piece of a burst.</summary>
    public static Node Piece() => Prop("effects/star").Size(24).Tint(Palette.Gold).Dynamic(gravityScale: 90);

    /// <summary>The template of one scrap of falling confetti.</summary>
    public static Node Sprinkle() => Solid(out _, Color.White).NoHits().With(new Confetti(), new FallDown(speed: 2100));
}
