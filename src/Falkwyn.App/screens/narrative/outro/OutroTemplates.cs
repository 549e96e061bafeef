/*
 * Builds the node tree of the outro: two stacked leaflet pages for one season and a collection of
 * pages for the others. In the collection the title and the tunnel open together, the tunnel moves
 * on to the story by itself, and a button leads to the thanks and the way out. The game's status
 * sets the headline and the shower of particles, and is read while the tree is built, so a later
 * change does not alter what is shown.
 */
using static FKW.Quest.UI.NarrativeTemplates;

namespace FKW.Quest.UI;

/// <summary>The outro: how the game ended, the end of its story, and the way out.</summary>
internal static class OutroTemplates
{
    private static GameStatus Status => DAT_GameState.ParseGameState(DAT_GameState.Data);

    /// <summary>
    /// A status other than a win or an expired game reads as lost.
    /// </summary>
    private static string Outcome => Status switch
    {
        GameStatus.win => "Ref_9000_outro_won",
        GameStatus.expired => "Ref_9000_outro_expired",
        _ => "Ref_9000_outro_lost",
    };

    /// <summary>
    /// The leaflet has no tunnel, no particles and no finish button of its own.
    /// </summary>
    public static Node For(SceneIDs season) => season == SceneIDs.season_brackwell ? Leaflet() : Finale();

    private static Node Leaflet()
    {
        var story = PageTemplates.Page(FKW_PageTurns.SCALE_LEFT, canGoBack: false, Story());
        var thanks = PageTemplates.Page(FKW_PageTurns.NONE, canGoBack: true, Thanks());

        // A stacked page is not told when it is uncovered, so the turn that uncovers the thanks asks for the review.
        story.Find<FKW_PageTurn>()!.Node.OnClick(() => FKW_ReviewManager.Instance.InvokeReview());
        return PageTemplates.PageStack(FKW_PageCollections.OUTRO, story, thanks);
    }

    private static Node Finale()
    {
        var plate = Column(0, Kit.PageTitle(Outcome).CenterText()).Pad((32, 18)).Background(Palette.Scrim, Box.Round)
            .With(new ImagePopUp());
        // Title and tunnel both carry index 0, so the outcome stands over the flight. The next
        // page is therefore 1, not 2, although it is the third in the collection.
        var title = Leaf(plate).With(new Q_OutroCoverAnim(0));
        // Unlike the intro's tunnel, this one is the opening, so its clip plays at the start and
        // waits for no flag.
        var tunnel = Leaf(Night(), Tunnel(2, out var flight)
                .Animated(out var animator, states => states.AtStart(flight, TunnelPage.Clip)))
            .With(new Q_OutroTunnel(0, animator));

        // Confetti would mock a team that has lost.
        var shower = Status == GameStatus.win ? EffectTemplates.Confetti(out _) : EffectTemplates.Fall(out _, colours: Palette.Muted);
        // The shower comes last so that it falls in front of the words. It is handed to the page,
        // which plays it when it is shown.
        var details = Leaf(Night(), Foreground(Story(), TurnTo(2)), shower)
            .With(new Q_OutroDetailPage(1, shower.Require<FKW_BaseCanvasEffect>()));

        var thanks = Leaf(
                Night(),
                EffectTemplates.Fall(out var glints),
                Foreground(Thanks(), Next(out _, "Ref_9000_outro_finish").With(new Q_FinishGameBtn())))
            .With(new Q_OutroThanksPage(2));
        var pages = Collection(out var collection, TurnSeconds, title, tunnel, details, thanks);
        collection.Turned += page =>
        {
            // The thanks page only asks for the review when it is shown, so its particles are
            // started from here.
            if (page == 2)
            {
                glints.Play(Display.Phone.Scale);
            }
        };
        return pages;
    }

    /// <summary>
    /// The same order as in the intro's story, but the text appears at once, without the
    /// typewriter, the large first letter or the sparks.
    /// </summary>
    private static Node Story() =>
        Column(20,
            Headline(GameTitle.ToUpperInvariant(), Outcome).Pad((0, Kit.Margin, 0, 0)),
            Illustration(out var frame, out var picture, new FKW_DistortFadeIn())
                .With(new Q_OutroImage(frame, picture, Vignette, Vignette)),
            Film(out var screen, out var video).With(new Q_OutroVideo(screen, video)),
            Picture("narrative/flourish").Size(220, 20).Themed(ColourID.tertiary),
            Kit.FadingScrollColumn(Prose().With(new Q_OutroText())),
            Recording(out var player, out var audio).With(new Q_OutroAudio(player, audio))).Grow();

    /// <summary>
    /// Shared by the leaflet and the finale; the finale adds its finish button outside this column.
    /// </summary>
    private static Node Thanks() =>
        Column(Kit.Gap,
            Group(Picture("narrative/laurel").Fill(), BrandTemplates.Mascot(size: 210).Waving(3)).Size(360).Glowing(),
            Kit.PageTitle("Ref_9000_outro_thanks").CenterText(),
            Kit.Body("Ref_9000_outro_thanks_body").CenterText().Colored(Palette.Muted),
            BrandTemplates.Keepsakes(),
            BrandTemplates.CorporateLogo()).Justify(Align.Center).Grow();
}
