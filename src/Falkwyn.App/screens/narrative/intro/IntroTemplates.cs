/*
 * Builds the node tree of an intro, with the layout chosen by season. Most layouts are a
 * collection of numbered pages: an opening at 0, the details with the story at 1 and, in some, a
 * closing page at 2. The number given to a page component has to match the number that the buttons
 * turn to. The builders hand out components through out variables and then join them by events, so
 * a component must be built before the line that hooks it up. Each layout but the leaflet has its
 * own way to end the intro.
 */
using static FKW.Quest.UI.NarrativeTemplates;

namespace FKW.Quest.UI;

/// <summary>Every intro is a cover and then the story; the seasons differ in how they lead in and out.</summary>
internal static class IntroTemplates
{
    private const string Begin = "Ref_9000_intro_begin";
    private const string ToTheMap = "Ref_9000_intro_to_map";
    /// <summary>
    /// Goes both to the group that holds the emitter and to the component that triggers it, so the
    /// two have to stay the same.
    /// </summary>
    private const string Sparks = "intro-sparks";
    /// <summary>
    /// Shared by the opening's burn, the page turn and the closing burn, which keeps the turn as
    /// long as the burn that covers it.
    /// </summary>
    private const float BurnSeconds = 1.4f;

    // The middle of the archway in the gate's picture.
    private static readonly Vector2 Archway = new(0.5f, 0.42f);

    private static string Town => Loc.Pick(AppRoot.Session.SelectedGame?._gameMetaData?.city_dname);

    /// <summary>
    /// A season that is not listed gets the gate with a plain button.
    /// </summary>
    public static Node For(SceneIDs season) => season switch
    {
        SceneIDs.season_tallowby or SceneIDs.season_q_tallowby => GateAndTunnel(),
        SceneIDs.season_glimmets or SceneIDs.season_fenwhistle => Storybook(),
        SceneIDs.season_q_shardle => Clockwork(),
        SceneIDs.season_cindermoor => Embers(),
        SceneIDs.season_brackwell => Leaflet(FKW_PageTurns.BURN),
        SceneIDs.season_q_kestrow => Leaflet(FKW_PageTurns.GLITCH),
        _ => GateAndButton(),
    };

    private static Node GateAndTunnel()
    {
        var gate = Gate(out var front, out var back).With(out var cover, new Q_IntroCover(0, front, back));

        var pages = Collection(out var collection, TurnSeconds, gate, Details(TurnTo(2, ToTheMap)), TunnelOut());
        // Hooked to the turn because a page switch would stop a zoom begun before it. The turn to
        // the tunnel raises this too, but the cover zooms only once.
        collection.Turned += _ => cover.Dismiss(2 * TurnSeconds);
        return pages;
    }

    private static Node GateAndButton()
    {
        var gate = Gate(out var front, out var back).With(new Q_NarrativePage(0))
            .With(out var zoom, new Q_IntroAnimationController(front, back));
        // There is no page 2 here: the button on the details ends the intro at once instead of
        // turning.
        var pages = Collection(out var collection, TurnSeconds, gate, Details(Next(out _, ToTheMap).With(new Q_CompleteIntroBtn())));
        collection.Turned += _ => zoom.Dismiss(2 * TurnSeconds);
        return pages;
    }

    private static Node Storybook()
    {
        var writing = Column(Kit.Gap,
            BrandTemplates.Mascot(size: 170),
            Kit.Title("Ref_9000_intro_once").CenterText().Colored(Palette.Ink),
            BrandTemplates.Keepsakes()).Justify(Align.Center);
        // One tap handler serves both ways: a shut cover opens, and an open book is closed.
        var book = PageTemplates.Book(out var cover, out var closer, out var exit, writing).Named("book")
            .OnClick(() => (cover.IsShut ? cover.Open : (Action)closer.Close)());
        var hint = Kit.Note("Ref_9000_intro_tap_book").CenterText().With(out var hider, new HideForDuration(0));
        cover.onBookOpens += hider.TriggerFadeHide;
        // The button does two things on one tap: it turns to page 1 and triggers the book's exit.
        var page = Leaf(Night(), Foreground(
            Spacer(), Title(), Spacer(8), Group(book).Size(320, 440), hint, Spacer(), TurnTo(1, Begin).OnClick(exit.Trigger)));
        return Collection(out _, TurnSeconds, page.With(new Q_NarrativePage(0)), Details(TurnTo(2)), Postcard());
    }

    private static Node Clockwork()
    {
        const int Falling = 14;
        // The clocks start 75 units apart in height, from (0 - 7) * 75 = -525 to (13 - 7) * 75 =
        // 450, so they do not fall in one row. Each picks its own horizontal place when it starts,
        // which replaces the 0 given here.
        var rain = Group([.. Enumerable.Range(0, Falling).Select(index => Clock(drop: true).At(0, (index - Falling / 2) * 75))]).Fill();
        var begin = TurnTo(1, Begin);
        var page = Leaf(Night(), rain, Foreground(Spacer(), Clock(drop: false).Size(400), Title(), Spacer(), begin))
            .With(out var clocks, new Q_IntroProceduralPage(0));
        // Hooked up only now because the button is part of the page, and the clocks component
        // exists once the page is built. It shrinks the falling clocks and the large one alike.
        begin.OnClick(() => clocks.DismissAsync(0.6f));
        return Collection(out _, TurnSeconds, page, Details(TurnTo(2)), Postcard());
    }

    private static Node Embers()
    {
        // The opening is itself a picture that can burn: the page effect receives the dissolve and
        // the camera that sit on this same node.
        var opening = Leaf(Snapshot(new Dissolve(BurnSeconds), out var first).As(out var before));
        opening.With(new Q_DissolveCanvasEffect(0, before.Require<Dissolve>(), first));
        var pages = Collection(out var collection, BurnSeconds, opening, Details(Next(out var leave, ToTheMap)));
        var burn = new Dissolve(BurnSeconds) { isInIntro = true };
        // The snapshot comes after the pages in the group, so it lies over them. Leaving runs in
        // steps: the button takes the screenshot, the screenshot hides the pages and starts the
        // burn, and the end of the burn ends the intro.
        var root = Group(pages, Snapshot(burn, out var last)).Fill().Wired(leave, last.TakeScreenshot);
        // Hidden only once the picture is taken. Earlier, the pages would be missing from it; if
        // they stayed, the burn would uncover them again.
        last.onScreenShot += () => collection.SetVisibility(false);
        last.onScreenShot += burn.Trigger;
        return root;
    }

    private static Node Leaflet(FKW_PageTurns turn) =>
        PageTemplates.PageStack(
            FKW_PageCollections.INTRO,
            PageTemplates.Page(turn, canGoBack: false, BrandTemplates.Mascot(size: 260).Waving(3), Title(), BrandTemplates.CorporateLogo()),
            PageTemplates.Page(turn, canGoBack: true, Story(new FKW_DistortFadeIn())));

    private static Node Title() => Headline(Town.ToUpperInvariant(), GameTitle, 44);

    /// <summary>
    /// The town comes first so that it lies behind the gate. Both scale about the archway, which
    /// holds that point still while the flight passes through it: the gate grows to 1 + 20 = 21
    /// times its size, the town to 6 times with the cover or 3 times with the calmer zoom.
    /// </summary>
    private static Node Gate(out Node front, out Node back) =>
        Leaf(
            Scenery("town").Pivot(Archway).As(out back),
            Scenery("gate").Pivot(Archway).As(out front),
            Fireflies(),
            Foreground(Column(0, Title()).Height(200).Justify(Align.Center), Spacer(), BrandTemplates.CorporateLogo(), TurnTo(1, Begin)));

    /// <summary>
    /// Always page 1, so it has to be the second page of its collection. The caller supplies the
    /// action that leads on.
    /// </summary>
    private static Node Details(Node action) =>
        Leaf(Night(), Foreground(Story(new FKW_BurnInShader()), action)).With(new Q_IntroDetailsPage(1));

    private static Node Story(Component pictureEntrance)
    {
        var prose = Prose().With(out var text, new Q_IntroNarrativeTxt())
            .With(out var capital, new Q_EnlargeFirstLetter())
            .With(out var typewriter, new Q_TypewriterEffect(0.05f, startingDelay: 0.5f))
            .With(out var sparks, new Q_FindAndTriggerParticles(Sparks));
        // Handlers run in the order they are added: the first letter is enlarged before the
        // typewriter starts to play the text.
        text.onTextSet += capital.Enlarge;
        text.onTextSet += typewriter.Play;
        typewriter.OnType += sparks.Trigger;
        // With a rate of 0 and no play on enable, the emitter stays still until typing triggers
        // it, and then gives a burst of 18.
        var flourish = Picture("narrative/flourish").Size(220, 20).Themed(ColourID.tertiary).Holding(Group(Sparks).With(new ParticleEmitter
        {
            Sprite = Resources.Sprite("particles/glint"),
            Palette = [Palette.Gold, Palette.Text],
            PlayOnEnable = false,
            Rate = 0,
            Burst = 18,
            Duration = 0.1f,
        }).Size(180, 4));
        // Picture, film and recording are all in the column at once; each one's widget collapses
        // its frame when it has nothing to show.
        return Column(20,
            Headline("Ref_9000_intro_story", GameTitle).Pad((0, Kit.Margin, 0, 0)),
            Illustration(out var frame, out var picture, pictureEntrance).With(new Q_IntroPicture(frame, picture, Vignette, Vignette)),
            Film(out var screen, out var video).With(new Q_IntroVideo(screen, video)),
            flourish,
            Kit.FadingScrollColumn(prose),
            Recording(out var player, out var audio).With(new Q_IntroAudio(player, audio))).Grow();
    }

    private static Node TunnelOut()
    {
        const float Seconds = 2.2f;
        var scene = Group(Night(), Tunnel(Seconds, out var flight)).Fill().Fading(out var group);
        // The clip waits for the "show" flag, which the tunnel page sets when it is shown, so the
        // flight does not run unseen behind earlier pages.
        return Leaf(scene.Animated(out var animator, states => states.While("show", true, Fade, TunnelPage.Clip)))
            .With(new Q_IntroTunnel(2, animator));

        void Fade(Sequence clip)
        {
            flight(clip);
            // The fade starts at 2.2 - 0.7 = 1.5 seconds and ends together with the flight.
            clip.At(Seconds - 0.7f, group.TweenFade(0, 0.7f));
        }
    }

    private static Node Postcard()
    {
        var card = Group(Photo(out _, 8, "narrative/town").Fill(10)).Background(Palette.Text, 16).LaidBack(out var zoom);
        var words = Foreground(Kit.PageTitle("Ref_9000_intro_ready").CenterText(), Spacer(), Next(out var leave, ToTheMap))
            .Fading(out var group).With(out var fader, new FadeCanvasGroup(group, speed: 4));
        // One tap starts three things: the card zooms in, the words fade, and the page fades out
        // and then ends the intro. The page ignores a second tap.
        return Leaf(Night(), card, words).With(out var page, new Q_FinalPage(2))
            .Wired(leave, zoom.ZoomIn).Wired(leave, fader.FadeHide).Wired(leave, page.Complete);
    }

    /// <summary>
    /// The image takes no hits, so taps reach the pages beneath it. The dissolve looks for the
    /// image on its own node, so both have to stay on this one.
    /// </summary>
    private static Node Snapshot(Dissolve burn, out ScreenshotAndApplyTexture camera) =>
        Picture(out var image).Fill().NoHits().Shaded(Shaders.Dissolve).With(burn).With(out camera, new ScreenshotAndApplyTexture(image));

    /// <summary>
    /// Two spirals, the inner at 0.8 of the size, lie behind a face at 0.52. The fading group is
    /// handed to the clock so that a falling one can dim all three together.
    /// </summary>
    private static Node Clock(bool drop) =>
        Group(
            Group().With(out var outer, new ClockSpiral()).Fill(),
            Group().With(out var inner, new ClockSpiral()).Fill().Scaled(0.8f),
            Picture(out var face, "narrative/clock").Fill().Scaled(0.52f))
        .NoHits().Fading(out var group)
        .With(new Q_ProcClock(drop, [outer, inner], face, [Palette.Secondary, Palette.Primary, Color.Hex(0x8F7BFF)], group));

    private static Node Fireflies() => Group().Size(300, 260).At(0, -200).With(new ParticleEmitter
    {
        Sprite = Resources.Sprite("particles/dot"),
        Palette = [Palette.Gold],
        Rate = 5,
        Lifetime = (2, 4),
        Speed = (8, 30),
        StartSize = (3, 7),
        Direction = (40, 140),
    });
}
