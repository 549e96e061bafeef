/*
 * Builds the marketing consent dialog and the menu entry that opens it. Choices creates the
 * labels, switch and buttons and hands them to UI_Marketing, which fills them and reacts to
 * presses; State builds the progress line that UI_Marketing drives through UI_MarketingState.
 */
namespace FKW.Common.UI;

/// <summary>The consent dialog and the way to it.</summary>
public static class MarketingTemplates
{
    public static UI_Prefab[] Views => [new(UI_MarketingArgs.Id, Choices)];

    /// <summary>
    /// The mark starts inactive; UI_Btn_Marketing shows it while an upload counts as failed.
    /// </summary>
    public static Node MenuEntry() =>
        Kit.MenuItem("mail", "Ref_9000_menu_marketing")
            .Holding(Kit.Icon("warning", 22).Themed(ColourID.warn).Named("marketing-unsent").Inactive().As(out var mark))
            .With(new UI_Btn_Marketing(mark));

    private static Node Choices() =>
        Kit.Dialog(
            Kit.Badge("mail", ColourID.secondary),
            Kit.Title("Ref_9000_marketing_title").CenterText(),
            Kit.Body(out var reason).CenterText().Colored(Palette.Muted),
            Kit.RaisedCard(Row(12, Kit.Strong(out var caption).Grow(), Kit.Switch(out var toggle)))
                .With(out var row, new UI_MarketingRow(caption, toggle)),
            State(out var state),
            Kit.Actions(
                Kit.Button("Ref_9000_marketing_confirm").With(out var confirm, new UI_Button()),
                Kit.Button("Ref_9000_marketing_close", Look.Quiet).With(out var close, new UI_Button())))
        .With(new UI_Marketing(confirm, close, reason, row, state));

    /// <summary>
    /// The icons share one box because only the current state's icon is scaled up. Their order must
    /// match the constructor, where all three are plain nodes and a swap would compile.
    /// </summary>
    private static Node State(out UI_MarketingState state) =>
        Row(12,
            Group(
                Kit.Spinner(24).As(out var loading),
                Kit.Icon("warning").Themed(ColourID.warn).As(out var pending),
                Kit.Icon("check").Themed(ColourID.positive).As(out var confirmed)).Size(24),
            Kit.Note(out var text).Grow())
        .Pad((Kit.Gap, 0)).With(out state, new UI_MarketingState(text, loading, pending, confirmed));
}
