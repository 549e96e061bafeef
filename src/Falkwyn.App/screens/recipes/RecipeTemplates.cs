/*
 * Builds the recipe list and its rows from widgets that are bound by the type of data they accept.
 * Q_RecipeListController fills the list, and the Q_RecipeCell on each row's root pushes first the
 * item and then itself to the widgets below. The footers for the three states lie on top of each
 * other, and since a cell has one state at a time, one of them shows.
 */
namespace FKW.Quest.UI;

/// <summary>The recipe list of the inventory view.</summary>
public static class RecipeTemplates
{
    /// <summary>
    /// Lies 35 percent of the way from the plain card colour to the success colour.
    /// </summary>
    private static readonly Color Enough = Color.Lerp(Palette.Raised, Palette.Success, 0.35f);

    public static Node List() =>
        Kit.ScrollList(out var list, Recipe, 292).With(new Q_RecipeListController(list)).OrWhenEmpty("hammer", "Ref_9000_recipes_empty");

    /// <summary>
    /// The three parts have fixed heights and the ingredients scroll sideways, so neither the state
    /// nor a long recipe changes the row's height. The AsyncImageLoader has to share a node with
    /// Q_RecipeAvatar, which requires it there.
    /// </summary>
    private static Node Recipe() =>
        Column(12,
                Row(14,
                        Picture(out _).Size(76).With(new AsyncImageLoader(), new Q_RecipeAvatar(ItemTemplates.Placeholder))
                            .Holding(EffectTemplates.Burst(out var burst, Palette.Gold, Palette.Text).With(new TriggerCanvasEffect(burst))),
                        Column(2,
                            Kit.Heading("").MaxLines(1).With(new Q_RecipeTitle()),
                            Kit.Note("").MaxLines(3).With(new Q_RecipeDescription())).Grow())
                    .Height(92),
                Scrolling(Row(Kit.SmallGap).As(out var strip), Axis.Horizontal).Height(96)
                    .With(new Q_RecipeItemsGroup(Ingredient, strip), new Q_RecipeRequirements()),
                Group(
                    During(RecipeState.Collecting, Hint("search", "Ref_9000_recipes_collect", ColourID.secondary)),
                    During(RecipeState.Buildable, Build()),
                    During(RecipeState.Built, Hint("check", "Ref_9000_recipes_built", ColourID.positive))).Height(48))
            .Pad(Kit.Gap).Surface().With(new Q_RecipeCell());

    /// <summary>
    /// Two layers fill the same place with opposite FKW_LeaderView flags. The button does not rely
    /// on that alone: Q_BuildItemBtn checks for the leader again before it writes.
    /// </summary>
    private static Node Build() => Group(
        Group(Kit.Button("Ref_9000_recipes_build", Look.Primary, "hammer").Height(48).Fill().With(new Q_BuildItemBtn()))
            .Fill().With(new FKW_LeaderView(true, false)),
        Hint("crown", "Ref_9000_recipes_leader", ColourID.leader_accent).Fill().With(new FKW_LeaderView(false, true)));

    /// <summary>
    /// The animator sits on a wrapper of its own, so hiding a footer does not interfere with
    /// visibility set inside it, such as that of the leader views in Build.
    /// </summary>
    private static Node During(RecipeState state, Node content) => Group(content.Fill()).Fill().With(new Q_RecipeStateAnimator(state));

    private static Node Hint(string icon, string text, ColourID slot) =>
        Row(10, Kit.Icon(icon, 22).Themed(slot), Kit.Text(text, 15, FontWeight.SemiBold).MaxLines(2).Grow()).Pad((4, 0));

    /// <summary>
    /// The counter lies over the tappable picture and takes no hits, so a tap on it still opens the
    /// tooltip. The card starts in the same colour that stands for an unmet need, so only a met one
    /// visibly changes its tint.
    /// </summary>
    private static Node Ingredient() =>
        Group(
            Group(ItemTemplates.Image(54, Q_InvDisplayStyle.SILHOUETTE).At(Anchor.Top, 0, -10)).Fill().Named("ingredient")
                .HitArea().Tappable().With(new Q_InvItemTooltip()).With(out var place, new Q_InvItemRowCell()),
            Kit.Text(out var counter, "", 15, FontWeight.Bold).CenterText().MaxLines(1).Size(84, 22).At(Anchor.Bottom, 0, 8).NoHits())
            .Size(92, 96).With(out var back, new Box { Color = Palette.Raised, Radius = 14 })
            .With(new Q_RequiredItemCell(place, back, counter, Palette.Raised, Enough));
}
