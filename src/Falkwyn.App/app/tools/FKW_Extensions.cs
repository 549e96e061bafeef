namespace FKW.Common.Util;

/// <summary>Small operations that read as members of engine and list types.</summary>
public static partial class FKW_Extensions
{
    /// <summary>Shows or hides a group: its opacity, its controls and its hits together.</summary>
    public static void SetCanvasGroup(this CanvasGroup group, bool on) =>
        (group.Alpha, group.Interactable, group.BlocksPointer) = (on ? 1 : 0, on, on);
}
