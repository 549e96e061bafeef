/*
 * Builds the node trees of the generic dialogs and pairs each with the id its args class hands to
 * the base. Each factory lays out a badge, texts and buttons through Kit, then attaches the view
 * component, which fills the texts and wires the data's actions once its data is set. The two
 * progress dialogs share one layout and differ only in the view attached to it.
 */
namespace FKW.Common.UI;

/// <summary>The generic dialogs, which both view managers offer.</summary>
public static class DialogTemplates
{
    /// <summary>
    /// An args class whose id is missing here has no view in this list. Each read builds a new
    /// array.
    /// </summary>
    public static UI_Prefab[] Views =>
    [
        new(UI_DecisionDialogueArgs.Id, Decision),
        new(UI_WarnDecisionArgs.Id, WarnDecision),
        new(UI_NotificationArgs.Id, Notification),
        new(UI_NotificationWarnArgs.Id, WarnNotification),
        new(UI_FunctionUIArgs.Id, () => Progress(out var parts).With(new UI_FunctionUI(parts))),
        new(UI_NetworkCheckArgs.Id, () => Progress(out var parts).With(new UI_NetworkCheck(parts))),
    ];

    private static Node Decision() =>
        Kit.Dialog(
            Kit.Message(Kit.Badge("question", ColourID.secondary), out var title, out var body),
            Kit.Actions(Kit.Button(out var accept), Kit.Button(out var decline, look: Look.Quiet).WayBack()))
        .With(new UI_DecisionDialogue(title, body, accept, decline));

    private static Node WarnDecision() =>
        Kit.Dialog(
            Kit.Message(Kit.Badge("warning", ColourID.error), out var title, out var body),
            Kit.Actions(Kit.Button(out var accept, look: Look.Danger), Kit.Button(out var decline, look: Look.Quiet).WayBack()))
        .With(new UI_WarnDecision(title, body, accept, decline));

    private static Node Notification() =>
        Kit.Dialog(Kit.Message(Kit.Badge("info", ColourID.secondary), out var title, out var body), Dismiss())
        .With(new UI_Notification(title, body));

    private static Node WarnNotification() =>
        Kit.Dialog(Kit.Message(Kit.Badge("warning", ColourID.warn), out var title, out var body), Dismiss())
        .With(new UI_NotificationWarn(title, body));

    /// <summary>
    /// C# runs this call before it evaluates the argument of With, so parts is set by the time the
    /// view is constructed.
    /// </summary>
    private static Node Progress(out ProgressParts parts)
    {
        // The buttons are collapsible because UI_ProgressView shows and hides them through the
        // CollapsableLayout on their nodes.
        var dialog = Kit.Dialog(
            Kit.Message(StateBadge(out var animator), out var title, out var body),
            Kit.Actions(
                Kit.Button(out var retry, "Ref_0008_retry").Collapsible(out _),
                Kit.Button(out var ok, "Ref_0006_ok").Collapsible(out _),
                Kit.Button(out var cancel, "Ref_0004_cancel", Look.Quiet).WayBack().Collapsible(out _)));
        // The order here is cancel, retry, ok, unlike the layout's; all three are Buttons, so a
        // swap would still compile.
        parts = new ProgressParts(title, body, cancel, retry, ok, animator);
        return dialog;
    }

    private static Node StateBadge(out Animator animator)
    {
        // In the order of FunctionState.
        Node[] badges =
        [
            Group(Kit.Spinner(36)).Size(64).Background(Palette.Raised, Box.Round),
            Kit.Badge("check", ColourID.positive),
            Kit.Badge("warning", ColourID.error),
        ];
        return Group(badges).Size(64).Animated(out animator, states =>
        {
            // The index is the state number that ConfigButtons sets: 2, a failure, leaves only the
            // warning badge active.
            foreach (var (state, shown) in badges.Index())
            {
                states.While("state", state, clip => clip
                    .Do(() => Array.ForEach(badges, badge => badge.SetActive(badge == shown)))
                    .Append(shown.PunchScale(new Vector2(0.2f), 0.3f)));
            }
        });
    }

    private static Node Dismiss() => Kit.Actions(Kit.Button("Ref_0007_dismiss").With(new FKW_ViewDismiss()));
}
