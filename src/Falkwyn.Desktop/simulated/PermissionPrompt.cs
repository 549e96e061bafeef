/*
 * Builds the question as a persistent screen: a scrim, then a panel with three options, each of
 * which hands its own answer to the caller's callback. It neither stores the answer nor closes
 * itself; SimulatedPermissions does both in that callback, and keeps the returned node to destroy
 * it.
 */
using static Falkwyn.Engine.Ui;

namespace Falkwyn.Desktop;

/// <summary>The phone's own question about a permission, over everything that the app shows.</summary>
internal static class PermissionPrompt
{
    private const int AboveTheApp = 1_000_000;

    public static Node Show(string permission, Action<PermissionAnswer> answer)
    {
        var (icon, purpose) = permission == Permission.Microphone ? ("microphone", "record audio") : ("camera", "take pictures");

        // The node's name comes from the enum value, as in "PermissionGranted", so renaming a
        // PermissionAnswer member also renames the node that a search by name would find.
        Node Option(string text, PermissionAnswer given, Color face, Color ink) =>
            Row(0, Text(text, 18, ink, FontWeight.Bold)).Justify(Align.Center).Height(56).Background(face, Box.Round)
                .OnClick(() => answer(given)).Named("Permission" + given);

        return Scenes.Persist(Screen(
            AboveTheApp,
            Shape(Palette.Scrim).Fill(),
            Column(
                8,
                Row(0, PanelKit.Icon(icon, 44, Palette.Primary)).Justify(Align.Center),
                Text($"Allow Falkwyn to {purpose}?", 20, Palette.Ink, FontWeight.Bold).CenterText().Height(56),
                Option("Allow", PermissionAnswer.Granted, Palette.Primary, Palette.Text),
                Option("Don't allow", PermissionAnswer.Denied, Palette.Muted.WithAlpha(0.3f), Palette.Ink),
                Option("Never ask again", PermissionAnswer.DeniedForGood, Palette.Muted.WithAlpha(0.3f), Palette.Ink))
            .Pad(24).Background(Palette.Text, 28).Width(400)).Named("PermissionPrompt"));
    }
}
