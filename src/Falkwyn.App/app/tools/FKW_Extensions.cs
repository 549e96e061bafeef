namespace FKW.Common.Util;

/// <summary>Small operations that read as members of engine and list types.</summary>
public static partial class FKW_Extensions
{
    /// <summary>Shows or hides a group: its opacity, its controls and its hits together.</summary>
    public static void SetCanvasGroup(this CanvasGroup group, bool on) =>
        (group.Alpha, group.Interactable, group.BlocksPointer) = (on ? 1 : 0, on, on);

    public static void CopyToClipboard(this string text)
    {
        try
        {
            Device.Clipboard.Text = text;
        }
        catch (InvalidOperationException error)
        {
            Log.Error($"Error copying text to clipboard: {error.Message}");
        }
    }

    /// <summary>Changes the list in place, and returns it.</summary>
    public static List<VO_GameCard> Exclude(this List<VO_GameCard> cards, List<VO_GameCard> excluded)
    {
        excluded.ToList().ForEach(card => cards.Remove(card));
        return cards;
    }

    public static List<VO_GameCard> DateSort(this List<VO_GameCard> cards) => [.. cards.OrderBy(card => card.StartDate)];

    public static Vector2 RotateRadians(this Vector2 vector, double radians)
    {
        var (sin, cos) = Math.SinCos(radians);
        return new Vector2((float)(cos * vector.X - sin * vector.Y), (float)(sin * vector.X + cos * vector.Y));
    }

    /// <summary>Scrolls vertically until the child stands where the content is anchored.</summary>
    public static void FocusChild(this ScrollView view, Node child)
    {
        var offset = view.Node.ToLocal(view.Content.Position) - view.Node.ToLocal(child.Position);
        view.Content.AnchoredPosition = view.Content.AnchoredPosition with { Y = offset.Y };
    }
}
