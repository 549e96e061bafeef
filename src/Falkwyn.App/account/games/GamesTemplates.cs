/*
 * Builds the node trees of the games list page and of its rows. Views ties GamesList to the id in
 * UI_PreGameListArgs, and GamesList hands Header, Card and Placeholder to UI_GamesList as
 * templates, from which it picks one by the type of each entry. Within a card, UI_GameCard finds
 * the lifecycle widgets under its node and passes them its data, so the templates only have to put
 * the widgets in place.
 */
namespace FKW.Common.UI;

/// <summary>The games list.</summary>
public static class GamesTemplates
{
    public const string PlaceholderPicture = "account/season-placeholder";

    public static UI_Prefab[] Views => [new(UI_PreGameListArgs.Id, GamesList)];

    private static Node GamesList() =>
        Kit.Page(
            Kit.Header(Kit.PageTitle("Ref_9000_games_title"), Kit.IconButton(out var burger, "menu")),
            Kit.List<UI_GamesList>(out _, new UI_GamesList(Header, Card, Placeholder)).FadesAtFoot().With(new CON_GamesList()),
            Row(Kit.Gap,
                Kit.Button("Ref_9000_games_join", Look.Quiet).Grow().With(new UI_BtnJoinTeam()),
                Kit.Button("Ref_9000_games_voucher", Look.Quiet).Grow().With(new UI_BtnVoucherRedeem())))
        .Holding(Kit.SafeArea(ConnectionTemplates.Banner().At(Anchor.Bottom, 0, 96)), SettingsTemplates.Menu(out var menu))
        .Wired(burger, menu.ToggleBurger)
        .With(new Page_PreGame_list());

    private static Node Header() => Kit.Eyebrow(out var text).AlignText(Align.Start, Align.End).With(new UI_ScrollHeader(text));

    /// <summary>
    /// The picture's 104 and 12 above and below make the 128 of UI_GameCard.Height, so change them
    /// together. UI_GameCardText takes town before season; both are LocalisedText, so a swap would
    /// still compile.
    /// </summary>
    private static Node Card() =>
        Row(Kit.Gap,
            Photo(out _, 14).Size(104).With(new AsyncImageLoader(), new UI_GameSeaonImg(Resources.Sprite(PlaceholderPicture)))
                .Holding(TestMark().At(Anchor.BottomLeft, 6, 6)),
            Column(0,
                Kit.Strong("").Literal().OneOrTwoLines(24).With(out var season, new LocalisedText()),
                Row(6,
                    Kit.Note("").Literal().MaxLines(1).With(out var town, new LocalisedText()),
                    Shape(Palette.Muted, Box.Round).Size(3),
                    Kit.Note(out var date).MaxLines(1).AtLeast(width: 140)),
                Spacer().AtLeast(height: Kit.SmallGap),
                Row(0, Spacer(), CardButton()))
            .Grow().AtLeast(height: 104))
        .Pad((12, 0)).Surface().Named("game-card")
        .With(new UI_GameCardText(town, season, date), new UI_GameCard());

    /// <summary>
    /// The button has no caption key because UI_GameCardButton writes the words and paints the box
    /// for each state.
    /// </summary>
    private static Node CardButton() =>
        Kit.Button(out var button, look: Look.Quiet).Compact().Height(40).AtLeast(width: 140).Named("card-button")
            .With(new UI_GameCardButton(button.Node.Require<Box>(), button.Caption()));

    /// <summary>
    /// Built into each card, then shown or hidden by UI_DebugCameCardIcon from the card's data.
    /// </summary>
    private static Node TestMark() =>
        Group("test-game", Kit.Icon("hammer", 16).Tint(Palette.Ink)).Size(28).Background(Palette.Warning, Box.Round)
            .With(new UI_DebugCameCardIcon());

    private static Node Placeholder() =>
        Row(Kit.Gap,
            Photo(out _, 14, PlaceholderPicture).Size(104),
            Column(4, Kit.Heading(out var heading, "Ref_9000_games_empty"), Kit.Note(out var hint, "Ref_9000_games_empty_hint")).Grow())
        .Pad(12).Surface().With(new UI_PlaceholderCard(heading, hint));
}
