/*
 * Builds the node trees of toasts and tooltips and hands each view the parts that it will fill.
 * Views pairs ids with factories, and the args classes pass the same ids to their base. Both kinds
 * of toast go through Toast, which adds the card, its place on the screen and the timed clip. A
 * tooltip is two bubbles around one point, of which UI_Tooltip shows one.
 */
namespace FKW.Common.UI;

/// <summary>Toasts and tooltips.</summary>
public static class HintTemplates
{
    /// <summary>
    /// The length of the whole clip: 0.3 to slide in, 3 at rest and 0.2 to fade out. UI_Toast reads
    /// it back from the animator to time the toast's removal.
    /// </summary>
    private const float ToastSeconds = 3.5f;

    public static UI_Prefab[] Views =>
    [
        new(UI_ToastSingleArgs.Id, () => SingleToast(low: false)),
        new(UI_ToastSingleArgs.LowId, () => SingleToast(low: true)),
        new(UI_ToastDoubleArgs.Id, DoubleToast),
        new(UI_TooltipArgs.Id, Tooltip),
    ];

    /// <summary>A small round button that explains something.</summary>
    public static Node InfoButton(string textKey, bool appLevel = true) =>
        Kit.IconButton(out _, "info", Look.Plain, 44).With(new UI_TooltipButton(textKey, appLevel));

    /// <summary>The corner that makes a rounded box point at something.</summary>
    internal static Node Pointer(Color color) => Shape(color, 3).Size(16).Turned(45);

    private static Node SingleToast(bool low) =>
        Toast(low, out var animator, out var button, out var rim,
            Kit.Icon(out var icon, "check", 28).Collapsible(out var iconPanel),
            Kit.Strong(out var text).MaxLines(2).Grow())
        .With(out var view, new UI_ToastSingle(text, animator, [rim, icon], icon, iconPanel))
        .Wired(button, view.ToastClicked);

    private static Node DoubleToast() =>
        Toast(low: false, out var animator, out var button, out var rim,
            Photo(out var main, 12).Size(56),
            Column(2, Kit.Strong(out var first).MaxLines(1), Kit.Note(out var second).MaxLines(2)).Grow(),
            Picture(out _).Size(32).With(out var icon, new AsyncImageLoader()))
        .With(out var view, new UI_ToastDouble(first, second, animator, rim, main, icon))
        .Wired(button, view.ToastClicked);

    private static Node Toast(bool low, out Animator animator, out Button button, out Box rim, params ReadOnlySpan<Node?> content)
    {
        var body = Row(14, content).Pad((18, 12)).AtLeast(height: 60).Background(Palette.Raised, 18);
        var card = Stack(body).Pad(2).With(out rim, new Box { Radius = Kit.CardRadius });

        // Low, it clears a bottom action as large as a shutter (80) with a gap.
        card = low ? card.DockBottom(Kit.Margin + 80 + Kit.Gap, Kit.Margin) : card.DockTop(Kit.Gap, Kit.Margin);
        // The slide starts 120 units from its resting place, below it for a low toast and above it
        // otherwise.
        var slide = Group(card.Clickable(out button).Named("toast")).Fill().At(0, low ? -120 : 120).Fading(out var group);
        // UI_Toast looks the clip up as "Shown", so renaming the local function would break the
        // timed removal.
        slide.Animated(out animator, states => states.On("show", Shown, nameof(Shown)));
        return Kit.Overlay(Kit.SafeArea(slide)).With(new FKW_AnimationPlaySound(Sounds.Pool(Sounds.Pop)));

        void Shown(Sequence clip) => clip
            .Append(slide.TweenAnchored(Vector2.Zero, 0.3f).Ease(Ease.OutBack))
            .Wait(ToastSeconds - 0.5f)
            .Append(group.TweenShown(false, 0.2f));
    }

    private static Node Tooltip()
    {
        var point = Group(Bubble(out var upper, Anchor.Bottom, 1), Bubble(out var lower, Anchor.Top, -1)).Size(0);
        point.Animated(out var animator, states => states.While("show", true, clip =>
            clip.Append(Tweens.Float(point, 0.8f, 1, 0.2f, scale => point.Scaled(scale)).Ease(Ease.OutBack))));

        // A tap on either the page or a bubble bubbles up to the one button.
        return Kit.Overlay(Group().Fill().HitArea().Fading(out var page, shown: false), point)
            .With(out var button, new Button { PressedScale = 1 })
            .With(out var view, new UI_Tooltip(upper, lower, page, point, animator))
            .Wired(button, view.TooltipClicked);
    }

    /// <summary>
    /// The sign of upwards gives offsets of 14 and -14. Both bubbles must be built alike, because
    /// UI_Tooltip measures only the upper content and applies its sideways shift to both.
    /// </summary>
    private static Node Bubble(out TooltipBubble bubble, Vector2 pivot, int upwards)
    {
        var offset = upwards * UI_Tooltip.HeightOffset;
        var box = Stack(Kit.Text(out var text, "", 15, FontWeight.SemiBold)).Pad((16, 12)).Background(Palette.Outline, 14);

        // The padding is the margin that a shifted bubble keeps from the edge of the screen.
        var content = Stack(box).Pad((12, 0)).AtMost(width: 360).Pivot(pivot).At(0, offset).Named("bubble");
        // The pointer stays outside the content, so that it still marks the target when the
        // content shifts. At 15 or -15 it overlaps the box by one unit.
        var root = Group(Pointer(Palette.Outline).At(0, offset + upwards), content).Size(0).Fading(out var group, shown: false);
        bubble = new TooltipBubble(group, content, text);
        return root;
    }
}
