namespace FKW.Common.UI;

/// <summary>The generic dialogs, which both view managers offer.</summary>
public static class DialogTemplates
{
    public static UI_Prefab[] Views =>
    [
        new(UI_DecisionDialogueArgs.Id, Decision),
        new(UI_WarnDecisionArgs.Id, WarnDecision),
        new(UI_NotificationArgs.Id, Notification),
        new(UI_NotificationWarnArgs.Id, WarnNotification),
    ];

    private static Node Decision() =>
        Kit.Dialog(
            Kit.Message(Kit.Badge("question", ColourID.secondary), out var title, out var body),
            Kit.Actions(Kit.Button(out var accept), Kit.Button(out var decline, look: Look.Quiet)))
        .With(new UI_DecisionDialogue(title, body, accept, decline));

    private static Node WarnDecision() =>
        Kit.Dialog(
            Kit.Message(Kit.Badge("warning", ColourID.error), out var title, out var body),
            Kit.Actions(Kit.Button(out var accept, look: Look.Danger), Kit.Button(out var decline, look: Look.Quiet)))
        .With(new UI_WarnDecision(title, body, accept, decline));

    private static Node Notification() =>
        Kit.Dialog(Kit.Message(Kit.Badge("info", ColourID.secondary), out var title, out var body), Ok())
        .With(new UI_Notification(title, body));

    private static Node WarnNotification() =>
        Kit.Dialog(Kit.Message(Kit.Badge("warning", ColourID.warn), out var title, out var body), Ok())
        .With(new UI_NotificationWarn(title, body));

    private static Node Ok() => Kit.Actions(Kit.Button("Ref_0006_ok").With(new FKW_ViewDismiss()));
}
