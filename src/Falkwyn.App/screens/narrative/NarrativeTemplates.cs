/*
 * Registers the intro, outro and final views, and builds the pages, media blocks and effects that
 * they share. Collection stacks the pages and switches their content on and off as its manager
 * announces turns. Each page needs an FKW_CanvasFader for its index and its content as first
 * child, which is the shape that Leaf gives. Tunnel hands back its animation as an action, which
 * the caller runs on a sequence of its own.
 */
namespace FKW.Quest.UI;

/// <summary>The views that open and close a game, and the pieces that they share.</summary>
public static class NarrativeTemplates
{
    internal const float TurnSeconds = 0.9f;

    /// <summary>
    /// The scene id is read inside the lambdas, so the story is picked when a view is built and not
    /// when this list is.
    /// </summary>
    public static UI_Prefab[] Views =>
    [
        new(Q_IntroNarrativeArgs.Id, () => View(IntroTemplates.For(Game.Con.SceneID)).With(new Q_IntroNarrativeController())),
        new(Q_OutroNarrativeArgs.Id, () => View(OutroTemplates.For(Game.Con.SceneID)).With(new Q_OutroNarrativeController())),
        new(Q_FinalUIArgs.Id, FinalTemplates.Page),
    ];

    internal static string GameTitle => Loc.Pick(AppRoot.Session.SelectedGame?._gameMetaData?.season?.seas_dname);

    internal static Sprite? Vignette => Resources.Sprite("narrative/rooftops");

    /// <summary>Pages in reading order. What is on a page is active only during its turn, so nothing types or plays out of sight.</summary>
    internal static Node Collection(out FKW_CanvasCollectionManager collection, float turnSeconds, params Node[] pages)
    {
        // Later children are drawn in front, so reversing the pages puts the first one on top of
        // the stack.
        var root = Group([.. Enumerable.Reverse(pages)]).Fill().Fading(out var group)
            .With(out collection, new FKW_CanvasCollectionManager(group, turnSeconds));
        foreach (var page in pages)
        {
            // Only the inner content is switched; the page node with its fader stays active.
            var (index, content) = (page.Require<FKW_CanvasFader>().PageIndex, page.Children[0]);
            content.SetActive(index == 0);
            collection.Turning += wanted =>
            {
                if (wanted == index)
                {
                    content.SetActive(true);
                }
                else if (wanted > index)
                {
                    // A page that has been passed stays active until the turn is over, so that it
                    // does not vanish in the middle. Turning from page 0 to 1 starts page 1 at
                    // once and stops page 0 after turnSeconds, while page 2 is still off.
                    Tweens.After(content, turnSeconds, () => content.SetActive(false));
                }
            };
        }

        return root;
    }

    /// <summary>The node for a page component: layers that fill the screen, the first at the back.</summary>
    internal static Node Leaf(params ReadOnlySpan<Node?> layers) => Group(Group(layers).Fill()).Fill().Fading(out _);

    internal static Node Foreground(params ReadOnlySpan<Node?> children) => Kit.SafeArea(Kit.PageColumn(children));

    /// <summary>The season's background, with stars above a dim skyline.</summary>
    internal static Node Night() =>
        Shape(Palette.Ink).Themed(ColourID.background).Fill().Holding(Scenery("night").NoHits());

    internal static Node Scenery(string name) => Photo(out _, 0, $"narrative/{name}").Fill();

    /// <summary>The one action of a page.</summary>
    internal static Node Next(out Button button, string text) => Kit.Button(out button, text).Named(PageTemplates.NextButton);

    internal static Node TurnTo(int page, string text = "Ref_9000_pages_next") => Next(out _, text).With(new Q_NarrativeIndexBtn(page));

    internal static Node Headline(string eyebrow, string title, float size = 32) =>
        Column(4,
            Kit.Eyebrow(eyebrow).Themed(ColourID.secondary).CenterText(),
            Kit.Text(title, size, FontWeight.ExtraBold).CenterText().MaxLines(3).ShrinkToFit(22).Literal());

    internal static Node Prose() =>
        Kit.Text("", 20).Named("story").Set<Label>(label => label.LineSpacing = 1.15f).AlignText(Align.Start, Align.Start);

    /// <summary>
    /// Starts collapsed, like the recording and the film below. The caller gets the layout and the
    /// loader, to fill the block and to open it.
    /// </summary>
    internal static Node Illustration(out CollapsableLayout layout, out AsyncImageLoader loader, Component entrance) =>
        Group(Photo(out _, Kit.CardRadius).Fill().With(out loader, new AsyncImageLoader()).With(entrance))
            .Named("story-picture").Height(340).Background(Palette.Well.WithAlpha(0.6f), Kit.CardRadius)
            .Collapsible(out layout, shown: false);

    internal static Node Recording(out CollapsableLayout layout, out AsyncAudioLoader loader) =>
        Stack(Kit.AudioPlayer(out _).With(out loader, new AsyncAudioLoader())).Named("story-audio").Collapsible(out layout, shown: false);

    internal static Node Film(out CollapsableLayout layout, out AsyncVideoLoader loader) =>
        Stack(Kit.VideoPlayer(out _).With(out loader, new AsyncVideoLoader())).Named("story-video").Collapsible(out layout, shown: false);

    /// <summary>Rings of light, and the clip in which they rush past.</summary>
    internal static Node Tunnel(float seconds, out Action<Sequence> flight)
    {
        const int Count = 12;
        const float Spacing = 1.55f;
        const float RingsPassed = 5;
        ColourID[] colours = [ColourID.primary, ColourID.secondary, ColourID.tertiary];
        Node[] rings =
            [.. Enumerable.Range(0, Count).Select(index => Group().With(new TunnelRing()).Size(480).Themed(colours[index % 3]))];
        var tunnel = Group(rings).Fill().NoHits();
        // Puts the rings in their starting places, since the flight moves nothing until its
        // sequence plays.
        Fly(0);
        flight = clip => clip.Append(Tweens.Float(tunnel, 0, RingsPassed, seconds, Fly).Ease(Ease.InOutSine));
        return tunnel;

        void Fly(float depth)
        {
            foreach (var (index, ring) in rings.Index())
            {
                // Each ring is 1.55 times as large as the next. At depth 0 rings 0, 1 and 2 have
                // scales of about 2.4, 1.55 and 1; at depth 5 ring 5 has reached 2.4, where ring 0
                // began.
                var scale = MathF.Pow(Spacing, depth + 2 - index);
                // A ring that has grown past the viewer is switched off. The next step after 2.4
                // is about 3.7, so rings 0 to 4 are gone at the end of the flight.
                ring.SetActive(scale < 3);
                // Even and odd rings turn in opposite directions: over the whole flight ring 1
                // goes from 17 to -53, and ring 2 from 34 to 104.
                ring.Scaled(scale).Turned(index * 17 + depth * (index % 2 == 0 ? 14 : -14));
            }
        }
    }

    private static Node View(Node story) => Kit.Overlay(story).HitArea();
}
