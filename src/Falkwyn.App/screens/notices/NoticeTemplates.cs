/*
 * Builds the node trees of four views, each registered under the id of its args. The three notices
 * share the frame that Notice builds, which hands back the pager's parts and the two buttons. Each
 * notice then hangs its own pager on that frame and passes it to the component that gathers the
 * changes, and the pager makes its cards from the given template. The time toast has no pager and
 * no buttons: Q_TimeAdjustWidget pushes the adjustment to its widgets and removes it after a few
 * seconds.
 */
namespace FKW.Quest.UI;

/// <summary>What tells the team of a change: the three paged notices and the time toast.</summary>
public static class NoticeTemplates
{
    /// <summary>
    /// Q_TimeAdjustWidget counts these seconds from the moment that its data is set, then removes
    /// the adjustment.
    /// </summary>
    private const int ToastSeconds = 4;

    /// <summary>
    /// In each notice the pager is attached before the notice component, which needs it in its
    /// constructor together with the buttons from Notice.
    /// </summary>
    public static UI_Prefab[] Views =>
    [
        new(Q_InventoryScrollerArgs.Id, () => Notice(ItemCard, 380, out var parts, out var next, out var dismiss)
            .With(out var pager, new Q_InventoryPager(parts))
            .With(new Q_InventoryScroller(pager, next, dismiss), new FKW_AutoPlaySounds(Sounds.Pool(Sounds.Pop)))),
        new(Q_MapScrollerArgs.Id, () => Notice(PoiCard, 310, out var parts, out var next, out var dismiss)
            .With(out var pager, new Q_PoiChangesPager(parts))
            .With(new Q_MapChangesUI(pager, next, dismiss), new FKW_AutoPlaySounds(Sounds.Pool(Sounds.Notice)))),
        new(Q_QuestChangeArgs.Id, () => Notice(QuestCard, 400, out var parts, out var next, out var dismiss)
            .With(out var pager, new Q_QuestChangesPager(parts))
            .With(new Q_QuestChangeUI(pager, next, dismiss))),
        new(Q_TimeAdjustArgs.Id, TimeToast),
    ];

    /// <summary>
    /// The card is passed as a template and not as a built node, because the pager takes a cell
    /// from it for each change in view. Only the height is set here: GetCellViewSize makes each
    /// card as wide as the list.
    /// </summary>
    private static Node Notice(Template card, float height, out PagerParts parts, out Button next, out Button dismiss)
    {
        // The pip row starts collapsed, and GeneratePips opens it once there are two or more
        // cards. The next button gets no caption here, since ConfigureButton writes "Next" or
        // "Dismiss" by the number of cards that remain.
        var dialog = Kit.Dialog(
            ListView(out var list, Axis.Horizontal, Kit.Margin).Height(height).Snapping().Named("pager"),
            Row(0).Justify(Align.Center).Height(16).Collapsible(out var pips, shown: false),
            Kit.Button(out next),
            Kit.IconButton(out dismiss, "close", Look.Quiet, 44).WayBack().Named("close-notice").At(Anchor.TopRight, -12, -12).Floating());
        parts = new PagerParts(list, card, Pip, pips);
        return dialog;
    }

    /// <summary>
    /// Q_PagerPipBase switches only the ring on and off. The box around it has a fixed size, so the
    /// row does not shift when another pip lights up.
    /// </summary>
    private static Node Pip() =>
        Group(
                Shape(Palette.Outline, Box.Round).Size(8),
                Shape(Palette.Secondary, Box.Round).Themed(ColourID.secondary).Size(12).As(out var ring))
            .Size(18, 16).With(new Q_PagerPipBase(ring));

    /// <summary>
    /// Q_InventoryCell pushes the item to this node, so the texts start empty and are left for the
    /// widgets to fill. Q_InventoryQuant gets both the label and the pill behind it.
    /// </summary>
    private static Node ItemCard() =>
        Column(Kit.SmallGap,
                Group(
                    ItemTemplates.Halo(190),
                    Group(ItemTemplates.Image(140).Waving()).With(new ImagePopUp()),
                    Row(0, Kit.Text(out var change, "", 26, FontWeight.ExtraBold).Colored(Palette.Ink).MaxLines(1))
                        .Pad((18, 0)).Height(44).At(Anchor.Bottom).With(out var pill, new Box { Radius = Box.Round })
                        .With(new Q_InventoryQuant(change, pill))).Height(216),
                ItemTemplates.Kind().CenterText(),
                Kit.Title("").CenterText().MaxLines(2).With(new Q_InventoryTitle(Q_InvDisplayStyle.SHOWN)),
                Scrolling(Kit.Note("").CenterText().With(new Q_InventoryDescription(evenUnfound: true))).Grow())
            .With(new Q_InventoryCell());

    /// <summary>
    /// The headline goes to Q_PoiCellController, which words it by the kind of change. The rest of
    /// the card shows the POI that the controller pushes to this node.
    /// </summary>
    private static Node PoiCard() =>
        Column(Kit.SmallGap,
                Group(Picture("lists/map").Size(250, 190), PoiTemplates.Avatar(92, 46).At(0, 22)).Height(196),
                Kit.Eyebrow(out var headline).Themed(ColourID.secondary).CenterText(),
                Kit.Title("").CenterText().MaxLines(2).With(new Q_Poi_Title_Txt()))
            .Justify(Align.Center).With(new Q_PoiCellController(headline));

    /// <summary>
    /// Q_QuestCard is attached first because Q_QuestCardCell takes it in its constructor: the cell
    /// hands it the quest and writes only the headline itself.
    /// </summary>
    private static Node QuestCard() =>
        Column(Kit.SmallGap,
                Picture("lists/quest-open").Size(130)
                    .With(new Q_QuestNotificationIcon(Art("quest-open"), Art("quest-won"), Art("quest-lost")), new ImagePopUp()),
                Kit.Title(out var headline).CenterText(),
                Scrolling(Column(Kit.SmallGap,
                    QuestTemplates.Kind().Justify(Align.Center),
                    QuestTemplates.Title().CenterText(),
                    QuestTemplates.Objective(besideDescription: false))).Grow())
            .With(out var card, new Q_QuestCard()).With(new Q_QuestCardCell(headline, card));

    private static Node TimeToast()
    {
        // The flags true and false let the burst play for a bonus only: an adjustment of -5 sets
        // it off, while 5 or 0 does not.
        var watch = Picture(out _).Size(52).With(new Q_TimeAdjustSpritePicker(Art("time-bonus"), Art("time-penalty")))
            .Holding(EffectTemplates.Burst(out var burst, Palette.Success, Palette.Gold)
                .With(new Q_TimeAdjustEffectTrigger(burst, true, false)));
        var words = Column(0,
            Kit.Eyebrow("").With(new Q_TimeAdjustDescriptionText(), new Q_TimeAdjustTextColour(ColourID.positive, ColourID.error)),
            Kit.Title("").With(new Q_TimeAdjustValueText()));
        // The padding of 2 leaves a rim of the outer background around the inner surface. Its
        // white is only a start, as Q_TimeAdjustImageColour replaces it by the adjustment's sign.
        var card = Stack(Row(14, watch, words).Pad((16, 12, 24, 12)).Surface(18)).Pad(2).Background(Color.White, Kit.CardRadius)
            .At(Anchor.Top, 0, -84).Named("time-toast").With(new Q_TimeAdjustImageColour(Palette.Success, Palette.Error), new ImagePopUp());
        // The sound pool sits on the same node as the widget, because the widget plays its sound
        // trigger on its own node.
        return Kit.Overlay(Kit.SafeArea(card)).NoHits().With(new Q_TimeAdjustWidget(ToastSeconds), new FKW_BaseAudioPool(Sounds.Standard));
    }

    private static Sprite? Art(string name) => Resources.Sprite($"lists/{name}");
}
