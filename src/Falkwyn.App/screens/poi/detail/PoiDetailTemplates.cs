/*
 * Lays out the POI history page and supplies the card templates that Q_PoiDetailView fills it
 * with. View passes the template methods themselves, so a card is built when the view instantiates
 * it. Dialogue and challenge cards start collapsed, and the view opens them through
 * Q_CG_HistoryBTN and Q_CG_MgSummary. The latter pushes a PlayedChallenge to its card, from which
 * the lines inside take their text.
 */
namespace FKW.Quest.UI;

/// <summary>A POI's history and its cards.</summary>
internal static class PoiDetailTemplates
{
    private static Sprite? Won => Resources.Sprite("screens/won");

    private static Sprite? Lost => Resources.Sprite("screens/lost");

    /// <summary>
    /// Q_PoiDetailView destroys the children of the cards column before it adds its own, so
    /// anything fixed belongs outside that column. Challenge cards appear only because _showPoiMG
    /// is set here; its default is false.
    /// </summary>
    public static Node View() =>
        Kit.Page(Kit.Header(Kit.PageTitle("Ref_9000_poi_details"), Kit.CloseButton()), Scrolling(Column(Kit.Gap).As(out var cards)).Grow())
            .With(new Q_PoiDetailView(cards)
            {
                _showPoiMG = true,
                _charCardTemplate = TitleCard,
                _continueButtonTemplate = PoiInfoTemplates.Continue,
                _headerTemplate = () => Kit.Eyebrow(""),
                _cgGroupBtnTemplate = DialogueCard,
                _cgMgTemplate = ChallengeCard,
            });

    private static Node TitleCard() =>
        Kit.Card(
            Row(Kit.Gap,
                PoiTemplates.Avatar(96),
                Column(4, PoiTemplates.TypeLine(), PoiTemplates.Title(), PoiInfoTemplates.Status()).Grow()),
            PoiInfoTemplates.Description());

    /// <summary>
    /// Q_CG_HistoryBTN requires the collapsible layout on its own node, so both have to stay on
    /// this column.
    /// </summary>
    private static Node DialogueCard() =>
        Column(12,
            DialogueTemplates.Picture(200),
            Kit.Heading(out var title),
            DialogueTemplates.Speech(out _),
            DialogueTemplates.Recording(),
            DialogueTemplates.Questions())
        .Pad(Kit.Gap).Surface().Collapsible(out _, shown: false).With(new Q_CG_HistoryBTN(title));

    /// <summary>
    /// The two Q_MG_Decided blocks take opposite flags, so HasResult opens either the pending note
    /// or the row of results.
    /// </summary>
    private static Node ChallengeCard() =>
        Kit.Card(
            Kit.Heading("").Collapsible(out _).With(new Q_MG_Title()),
            Kit.Eyebrow("").Themed(ColourID.secondary).With(new Q_MG_Difficulty()),
            Question(),
            Kit.Strong(out var answer).Themed(ColourID.tertiary).Collapsible(out _).With(new Q_MG_Answer(answer)),
            Kit.Note("Ref_1021_chal_pending").Collapsible(out _).With(new Q_MG_Decided(false)),
            Row(Kit.SmallGap,
                Result("Ref_9000_players_you", new FKW_PlayerWinLooseIcon(Won, Lost), new Q_MG_WinLooseTxt(true), new Q_MG_PersonalScore()),
                Result("Ref_9000_game_team", new FKW_TeamWinLooseIcon(Won, Lost), new Q_MG_WinLooseTxt(false), new Q_MG_TeamPercent()))
            .Collapsible(out _).With(new Q_MG_Decided(true)))
        .Named("challenge-summary").Collapsible(out _, shown: false).With(new Q_CG_MgSummary());

    /// <summary>
    /// The picture has a block of its own, so a question without one leaves no empty frame; the
    /// outer block folds when both are missing.
    /// </summary>
    private static Node Question() =>
        Column(Kit.SmallGap,
            Group(Photo(out _, 16).Fill().With(out var loader, new AsyncImageLoader())).Height(160).Background(Palette.Raised, 16)
                .Collapsible(out var picture),
            Kit.Body(out var question))
        .Collapsible(out _).With(new Q_MG_Question(question, loader, PoiTemplates.NoPicture, picture));

    /// <summary>
    /// Each component writes to the node it is put on: the icon needs an Image there, the outcome
    /// and the figure a Label.
    /// </summary>
    private static Node Result(string whose, Component icon, Component outcome, Component figure) =>
        Row(12,
            Picture(out _).Size(40).With(icon),
            Column(0, Kit.Eyebrow(whose), Kit.Heading("").With(outcome), Kit.Note("").With(figure)).Grow())
        .Pad(12).Width(196).Background(Palette.Raised, 16);
}
