/*
 * Composes the quest page, its headings and its cards, along with public pieces that show parts of
 * a quest. No quest is read here: the pieces carry widgets that wait for one to be pushed down the
 * node tree, which Q_QuestCard does from the root of a card. Kind, Title and Objective therefore
 * need such a root above them wherever they are placed. Heading and Card are the templates that
 * Q_QuestView instantiates per group and per quest.
 */
namespace FKW.Quest.UI;

/// <summary>The quest list, and the pieces that show a quest.</summary>
public static class QuestTemplates
{
    /// <summary>
    /// In the order main, primary, secondary, misc, so a misc quest gets the slot none and is drawn
    /// in white.
    /// </summary>
    private static readonly QuestColours Accent = new(ColourID.tertiary, ColourID.primary_light, ColourID.secondary, ColourID.none);

    public static UI_Prefab[] Views => [new(Q_QuestViewArgs.Id, List)];

    /// <summary>
    /// The crown's own collapsible goes to Q_QuestTypeIcon, which gives it room for a main quest
    /// only; the words beside it are not affected.
    /// </summary>
    public static Node Kind() =>
        Row(6,
            Kit.Icon("crown", 18).Collapsible(out var crown).With(new Q_QuestTypeIcon(Accent, crown)),
            Kit.Eyebrow("").With(new Q_QuestTypeTxt(Accent)));

    public static Node Title() => Kit.Heading("").With(new Q_QuestCardTitle(QuestColours.White));

    /// <param name="besideDescription">Whether the card shows the quest's own description too, which need not be said twice.</param>
    public static Node Objective(bool besideDescription)
    {
        // The tick fades instead of folding, so the box keeps its size and outline while the quest
        // has not succeeded.
        var box = Group(Kit.Icon("check", 18).Fading(out var tick).With(new Q_QuestObjectiveTick(Accent, tick)))
            .Size(26).Background(Palette.Well, Box.Round).Border(Palette.Outline, 2);
        var detail = Stack(Muted(Kit.Note("")).As(out var note)).Collapsible(out var block);
        // For a goal without a description, the text falls back to the quest's own. Passing the
        // block folds that repeat away; passing null leaves it in view, for places where the
        // description is not shown elsewhere.
        note.With(new Q_QuestObjectiveDescrip(QuestColours.White, besideDescription ? block : null));
        return Row(12, box, Column(2, Kit.Strong("").With(new Q_QuestObjectiveTitle(QuestColours.White)), detail).Grow())
            .AlignItems(Align.Start).Pad(12).Background(Palette.Raised, 14);
    }

    /// <summary>
    /// The empty state floats over the page and takes no hits, so it does not get in the way of
    /// touches meant for what lies beneath. Q_QuestView switches it on when the groups hold no
    /// quests at all.
    /// </summary>
    private static Node List() =>
        Kit.Page(
                Kit.Header(Kit.PageTitle("Ref_9000_quests_title"), Kit.CloseButton()),
                Kit.EmptyState("flag", "Ref_9000_quests_empty").Fill().Floating().NoHits().As(out var empty),
                Scrolling(Column(12).As(out var cards)).Grow())
            .With(new Q_QuestView(cards, Heading, Card, empty));

    /// <summary>
    /// The box gets no colour here, because the toggle paints it on each redraw. The arrow points
    /// up while the group is open and is turned by 180 degrees when it is folded. Completed and
    /// failed groups share a background, so only the text colour tells them apart.
    /// </summary>
    private static Node Heading() =>
        Row(12,
                Kit.Text(out var title, "", 18, FontWeight.Bold).MaxLines(1).Grow(),
                FKW_AlertWidget.Dot(out var alert, 14, ColourID.tertiary),
                Kit.Icon(out var arrow, "chevron-up"))
            .Pad((20, 0)).Height(52).With(out var back, new Box { Radius = 16 }).Tappable()
            .With(new Q_QuestListRowToggle(alert, title, arrow, back)
            {
                BackColours = new(ColourID.tertiary, ColourID.primary, ColourID.secondary, ColourID.surface),
                TextColours = new(ColourID.on_tertiary, ColourID.on_primary, ColourID.on_secondary, ColourID.none),
                CompletedColours = (ColourID.surface, ColourID.positive),
                FailedColours = (ColourID.surface, ColourID.error),
            });

    /// <summary>
    /// The type decides the decorations: a main quest gets the gold border, crown and mascot, a
    /// primary one the bar and star, a secondary one the bar, a misc one none of these. The tint's
    /// faintness sits in a CanvasGroup because Q_QuestCardBackground overwrites the colour itself.
    /// Q_QuestCard belongs on the root, since its push has to reach the widgets below.
    /// </summary>
    private static Node Card() =>
        Kit.Card(
                Shape(Color.White, Kit.CardRadius).Fill().Floating()
                    .With(new CanvasGroup { Alpha = 0.05f }, new Q_QuestCardBackground(Accent)),
                Group(Shape(Color.Clear, Kit.CardRadius).Border(Palette.Gold, 2).Fill()).Fill().Floating().With(new Q_MainQuestElement()),
                Row(12,
                    Stack(Shape(Color.White, Box.Round).Size(4, 44).With(new Q_QuestCardImageColour(Accent))).Collapsible(out _)
                        .With(new Q_QuestTypeLayoutOverride(new(Q_QuestType.PRIMARY, true), new(Q_QuestType.SECONDARY, true))),
                    Column(2, Kind(), Title()).Grow(),
                    Kit.Icon("star", 22).Themed(ColourID.primary_light).At(Anchor.TopRight).Floating()
                        .With(new Q_QuestTypeVisibility(Q_QuestType.PRIMARY)),
                    Stack(BrandTemplates.Mascot(size: 64)).Collapsible(out _).With(new Q_MainQuestCollapsable())),
                Stack(Muted(Kit.Note(out var description)).With(new Q_QuestCardDescrip(QuestColours.White))).UnlessEmpty(description),
                Objective(besideDescription: true))
            .With(new Q_QuestCard());

    // A quest's widgets set the colour of their labels, so these are muted by their opacity.
    private static Node Muted(Node label) => label.With(new CanvasGroup { Alpha = 0.7f });
}
