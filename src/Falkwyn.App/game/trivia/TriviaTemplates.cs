/*
 * Builds the node trees of the crystal trivia mode and attaches the components that drive them.
 * The builders follow one pattern: controls are created inside the layout and handed out through
 * out parameters, then passed to the component that fills or listens to them. A view is therefore
 * added after its sheet is laid out, and its retry and close buttons are wired last, because the
 * handlers belong to the view. Views pairs the two dialogue ids with their builders, while
 * Inventory returns a plain block to be placed in another view.
 */
namespace FKW.Trivia;

/// <summary>The crystal trivia mode: its manager, its two views, and its block of the inventory.</summary>
public static class TriviaTemplates
{
    private const string Crystal = "trivia/crystal";

    /// <summary>
    /// The builders are passed as methods and not called here, so reading this list creates no
    /// nodes.
    /// </summary>
    public static UI_Prefab[] Views =>
    [
        new(Q_SynthesizerArgs.Id, Synthesiser),
        new(Q_TriviaResolutionArgs.Id, Resolution),
    ];

    public static Q_TriviaManager Manager() => new()
    {
        _targetTypes = [PoiTypes.quest, PoiTypes.person, PoiTypes.pickup, PoiTypes.location, PoiTypes.misc],
        _colMaps =
        [
            new("blue", Color.Hex(0x4C9BFF)), new("green", Palette.Success), new("yellow", Palette.Gold), new("amber", Palette.Warning),
            new("orange", Color.Hex(0xFF8A3D)), new("purple", Color.Hex(0xA77BFF)), new("violet", Color.Hex(0xA77BFF)),
            new("pink", Color.Hex(0xFF6FBE)), new("white", Palette.Text), new("red", Palette.Error), new("", Palette.Secondary),
        ],
    };

    /// <summary>The crystal grid over the synthesis block, for a column of the inventory view.</summary>
    public static Node Inventory() =>
        Column(
            Kit.Gap,
            Column(Kit.SmallGap).Named("crystals").With(new Q_CrystalInventory(() => Row(12).Justify(Align.Center), Cell, _itemsPerRow: 3)),
            SynthesisBlock())
        .Pad((0, Kit.SmallGap));

    /// <summary>
    /// One crystal of the grid. The same ring picture is used twice, as a dim full track and over
    /// it as a clockwise fill that shows progress. At 128 wide with gaps of 12, a row of three
    /// takes 3 × 128 + 2 × 12 = 408.
    /// </summary>
    private static Node Cell() =>
        Column(4,
            Group(
                Picture(out var track, "trivia/ring").Fill().Tint(Palette.Raised),
                Picture(out var progress, "trivia/ring").Fill().Filled(FillFrom.Clockwise),
                Picture(out _).Size(60).With(out var picture, new AsyncImageLoader()),
                Group(Kit.Icon("check", 18).Tint(Palette.Ink)).Size(28).Background(Palette.Success, Box.Round)
                    .At(Anchor.BottomRight).Named("complete").As(out var tick))
            .Size(104),
            Kit.Text(out var count, "", 18, FontWeight.Bold).CenterText())
        .Width(128).Tappable()
        .With(new Q_CrystalInvItem(count, progress, track, tick, picture)
        {
            _defaultSprite = Resources.Sprite(Crystal),
            defaultColour = ColourID.on_primary,
            _excessColour = ColourID.warn,
        });

    private static Node SynthesisBlock()
    {
        // Made before the card because two owners need it: the button holds it as a child, and
        // Q_SynthesisDiv receives it along with the button.
        var padlock = Kit.Icon("lock", 22).Floating().At(Anchor.Left, 20);
        var block = Kit.RaisedCard(
            Kit.Body(out var context).CenterText(),
            Kit.Actions(Kit.Button(out var open, "Ref_9000_trivia_synthesise").Holding(padlock).With(new Q_SynthUiBtn())));
        block.Collapsible(out _).With(out var synthesis, new Q_SynthesisDiv(context, open, padlock));
        synthesis.OnCanSynth += () =>
        {
            // A punch cut off halfway would leave the text at an odd scale, and the next one would
            // start from there; hence the tweens are stopped and the scale put back to 1 first.
            context.Node.KillTweens();
            context.Node.Scaled(1).PunchScale(new Vector2(0.05f), 0.4f);
        };
        return block;
    }

    private static Node Synthesiser()
    {
        // Both rows exist before the sheet because components need them as arguments: the cost
        // list gets the very row it sits on, and the target list gets the pips, which stand below
        // the carousel.
        var (spent, pips) = (Row(12).Justify(Align.Center), Row(10).Justify(Align.Center).Height(12));
        var sheet = Kit.Sheet(
            Kit.Header(Kit.Title("Ref_9000_trivia_synthesiser"), Kit.IconButton(out var close, "close").WayBack()),
            Kit.Eyebrow("Ref_9000_trivia_spend").CenterText(),
            spent.With(out var costs, new Q_SynthSurplusList(spent, () => Icon(out _, 76))),
            Kit.Icon("chevron-down", 32).Themed(ColourID.secondary),
            Kit.Eyebrow("Ref_9000_trivia_choose").CenterText(),
            Kit.Carousel(out var scroller, TargetCell, 200, sides: 116).Grow(0).Height(212).Named("targets")
                .With(out var targets, new Q_SynthTargetList(scroller, pips, Kit.Pip)),
            pips,
            RetryRow(out var retryRow, out var retry),
            Kit.Actions(Kit.Button(out var make, "Ref_9000_trivia_make")));
        // The base of the sheet's behaviour is complete only here: the view takes the target list,
        // the cost list, the make button and the hidden retry row.
        var view = sheet.Add(new Q_Synthesizer(targets, costs, make, retryRow));
        return sheet.Wired(retry, view.Retry).Wired(close, view.Cancel);
    }

    /// <summary>
    /// The exchange, time and member blocks are separate collapsibles, so the view can show or hide
    /// them independently, for instance both payments when surplus covers just part of the
    /// shortfall.
    /// </summary>
    private static Node Resolution()
    {
        var sheet = Kit.Sheet(
            Picture(Crystal).Size(88),
            Kit.Title(out var header).CenterText(),
            Kit.Body(out var extra).CenterText().Colored(Palette.Muted),
            Kit.RaisedCard(Kit.Strong(out var exchange).CenterText(), Row(12).Justify(Align.Center).As(out var icons))
                .Collapsible(out var exchangeBlock),
            Kit.RaisedCard(
                Kit.Body(out var time).CenterText(),
                Row(Kit.SmallGap, Kit.Icon("clock").Themed(ColourID.warn), Kit.Heading(out var penalty).Themed(ColourID.warn))
                    .Justify(Align.Center))
                .Collapsible(out var timeBlock),
            Kit.Note("Ref_9000_trivia_leader_only").CenterText().Collapsible(out var memberNote),
            RetryRow(out var retryRow, out var retry),
            Kit.Actions(
                Kit.Button(out var trade, "Ref_9000_trivia_exchange"),
                Kit.Button(out var later, "Ref_9000_trivia_later", Look.Quiet).WayBack()));
        var view = sheet.Add(new Q_TriviaResolution(trade, retryRow)
        {
            _synthDiv = exchangeBlock,
            _timeDiv = timeBlock,
            _memberDiv = memberNote,
            _headerText = header,
            _exchangeText = exchange,
            _extraText = extra,
            _timeText = time,
            _timePenalty = penalty,
            _synthIconParent = icons,
            _crystalPrefab = () => Icon(out _, 52),
        });
        return sheet.Wired(retry, view.Retry).Wired(later, view.Cancel);
    }

    /// <summary>
    /// The scaler sits on the inner card and the cell component on the outer group, so scaling the
    /// card leaves the cell's own node alone.
    /// </summary>
    private static Node TargetCell() =>
        Group(Kit.RaisedCard(Icon(out var icon, 108), Kit.Strong(out var name).CenterText().MaxLines(1).ShrinkToFit(13))
                .Justify(Align.Center).Fill().With(new Q_ListIndexScaler(0.8f, 1)))
            .With(new Q_SynthTargetCell(icon, name));

    /// <summary>
    /// Shared by three places at different sizes: 76 for costs, 108 for targets and 52 for the
    /// resolution. The crystal picture is the image's default sprite, and the component that comes
    /// out is what callers fill with an item and a count.
    /// </summary>
    private static Node Icon(out Q_SynthSurplusIcon icon, float size) =>
        Column(2,
            Picture(out _).Size(size)
                .With(new AsyncImageLoader(), new Q_InventoryImage(Resources.Sprite(Crystal), Q_InvDisplayStyle.SHOWN, false)),
            Kit.Strong(out var count).CenterText())
        .With(out icon, new Q_SynthSurplusIcon(count));

    /// <summary>
    /// Starts hidden. The row goes to the view, which decides when it appears, and the button goes
    /// to the builder, which wires it to the view's Retry.
    /// </summary>
    private static Node RetryRow(out CollapsableLayout row, out Button retry) =>
        Row(12,
            Kit.Icon("signal-off").Themed(ColourID.error),
            Kit.Note("Ref_9000_trivia_not_sent").Grow(),
            Kit.Button(out retry, "Ref_9000_trivia_try_again", Look.Quiet).Compact())
        .Collapsible(out row, shown: false);
}
