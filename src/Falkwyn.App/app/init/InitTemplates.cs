/*
 * Builds the init scene's node tree, with Checks as the entry point. The retry and low-version
 * panels lie in one sliding group and start hidden. Their buttons call the SC_Init passed in,
 * while the attached widgets receive the canvas group, label or animator.
 */
namespace FKW.Common.UI;

/// <summary>What the init scene shows.</summary>
public static class InitTemplates
{
    public static Node Checks(SC_Init init) =>
        Group(
            Picture("brand/skyline").Fit(ImageFit.Cover).Height(400).DockBottom(),
            Kit.SafeArea(
                Column(Kit.Margin, BrandTemplates.Masthead(), StatusLine()).DockTop(below: 200, sides: Kit.Margin),
                BrandTemplates.Version().DockBottom(above: Kit.SmallGap),
                Panels(init)))
        .Fill();

    private static Node StatusLine() => Kit.Body("").CenterText().Colored(Palette.Muted).With(new UI_InitElipsisText());

    /// <summary>
    /// Both panels share this slide, apart from their own fades: to zero in 0.3 seconds when shown,
    /// to y -80 in 0.2 when hidden.
    /// </summary>
    private static Node Panels(SC_Init init) =>
        Group(RetryPanel(init), LowVersionPanel(init)).Fill().As(out var slide)
            .ShownBy(
                out var animator,
                UI_Init_info_group.ShowParameter,
                shown: clip => clip.Join(slide.TweenAnchored(Vector2.Zero, 0.3f)),
                hidden: clip => clip.Join(slide.TweenAnchored(new Vector2(0, -80), 0.2f)))
            .With(new UI_Init_info_group(animator));

    private static Node RetryPanel(SC_Init init) =>
        Panel(
            Kit.Badge("signal-off", ColourID.warn),
            out var group,
            out var info,
            Kit.Button("Ref_0008_retry").OnClick(init.RetryConfig),
            Kit.Button("Ref_9000_init_continue", Look.Quiet).OnClick(init.Continue))
        .With(new UI_Init_retry_info(group, info));

    /// <summary>
    /// Offers no way past: its one button reaches UpdateButton, which quits the app.
    /// </summary>
    private static Node LowVersionPanel(SC_Init init) =>
        Panel(Kit.Badge("refresh", ColourID.warn), out var group, out var info, Kit.Button("Ref_9000_init_quit").OnClick(init.UpdateButton))
            .With(new UI_Init_low_version(group, info));

    /// <summary>
    /// Both panels dock at the same spot, so showing two at once would overlap them.
    /// </summary>
    private static Node Panel(Node badge, out CanvasGroup group, out Label info, params ReadOnlySpan<Node?> buttons) =>
        Column(Kit.Gap, badge, Kit.Body(out info).CenterText(), Kit.Actions(buttons))
            .Pad(Kit.Margin).DockBottom(above: 44, sides: Kit.Margin).Surface().Fading(out group, shown: false);
}
