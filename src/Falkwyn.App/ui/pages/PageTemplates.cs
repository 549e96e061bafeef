namespace FKW.Common.UI;

/// <summary>Things that are leafed through: a stack of narrative pages, and a book.</summary>
public static class PageTemplates
{
    /// <summary>The name of the button that leads on from a narrative page.</summary>
    public const string NextButton = "next-page";

    private const float TurnSeconds = 0.9f;
    private const float BookCorner = 14;

    private static readonly Color Leather = Color.Hex(0x5B2A6E);
    private static readonly Color Paper = Color.Hex(0xF7EEDA);

    /// <summary>Pages in the order in which they are read, for a narrative view's root to hold.</summary>
    public static Node PageStack(FKW_PageCollections collection, params Node[] pages) =>
        Group([.. Enumerable.Reverse(pages)]).Fill().With(new FKW_PageController(collection));

    /// <summary>A whole screen with its buttons at the foot; the first page of a stack has none to go back with.</summary>
    public static Node Page(FKW_PageTurns turn, bool canGoBack, params ReadOnlySpan<Node?> content)
    {
        var buttons = Row(12,
            canGoBack ? Kit.IconButton(out _, "back", size: 56).With(new FKW_PageTurn(false)) : null,
            Kit.Button("Ref_9000_pages_next").Named(NextButton).Grow().With(new FKW_PageTurn()));

        // The page's own image is taken over by a burn or a glitch, so the colour is a child's.
        return Solid(out _, Color.Black).Fill().With(new FKW_Page(turn, TurnSeconds)).Holding(
            Shape(Palette.Ink).Themed(ColourID.background).Fill(),
            Photo(out _, 0, "narrative/night").Fill(),
            Kit.SafeArea(Kit.PageColumn(Column(Kit.Gap, content).Justify(Align.Center).Grow(), buttons)));
    }

    /// <summary>
    /// A shut book that fills its parent, with what is written in it. Its cover swings out to the left; <paramref name="exit"/> makes
    /// the whole book grow and fade.
    /// </summary>
    public static Node Book(out BookController cover, out CloseBook closer, out GrowAndFade exit, Node writing)
    {
        var decor = Group(
            Shape(Leather, BookCorner).Fill(),
            Shape(Color.Black.WithAlpha(0.25f)).Span(Anchor.BottomLeft, Anchor.TopLeft, (14, 0, -20, 0)),
            Shape(Color.Clear, 8).Border(Palette.Gold, 3).Fill((36, 20, 20, 20)),
            Picture("brand/emblem").Span(new Vector2(0.3f), new Vector2(0.76f, 0.7f))).Fill();
        var lid = Group(Shape(Paper, 8).Fill((0, 10, 10, 10)), decor).Pivot(Anchor.Left).Fill().Background(Leather, BookCorner)
            .With(out cover, new BookController(decor, openSpeed: 160, closeSpeed: 260));
        var book = Group(Group(writing.Fill(Kit.Margin)).Background(Paper, 8).Fill((4, 10, 10, 10)), lid.Named("cover"))
            .Fill().Background(Leather, BookCorner).Fading(out var group);
        return book.With(out closer, new CloseBook([cover], 0.15f)).With(out exit, new GrowAndFade(group, book, 1.6f));
    }

    /// <summary>Lays a full-screen panel back at a tilt, from where it can zoom in to fill its parent.</summary>
    public static Node LaidBack(this Node panel, out StretchZoom zoom) =>
        panel.Fill((48, 144)).Turned(StretchZoom.ZoomedOutTilt).With(out zoom, new StretchZoom(panel, 0, 48, speed: 1.5f));
}
