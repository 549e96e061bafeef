namespace FKW.Common.UI;

// The type scale. The roles take their face and size from the theme; for any other size or style use Text.
public static partial class Kit
{
    public static Node PageTitle(string text) => PageTitle(out _, text);

    public static Node PageTitle(out Label label, string text = "") => Text(out label, text, 32, FontWeight.ExtraBold);

    public static Node Title(string text) => Title(out _, text);

    public static Node Title(out Label label, string text = "") => Role(out label, text, FontType.ui_title);

    public static Node Heading(string text) => Heading(out _, text);

    public static Node Heading(out Label label, string text = "") => Role(out label, text, FontType.ui_heading);

    public static Node Body(string text) => Body(out _, text);

    public static Node Body(out Label label, string text = "") => Role(out label, text, FontType.ui_body);

    public static Node Strong(string text) => Strong(out _, text);

    public static Node Strong(out Label label, string text = "") => Role(out label, text, FontType.ui_body_bold);

    /// <summary>Small and muted.</summary>
    public static Node Note(string text) => Note(out _, text);

    public static Node Note(out Label label, string text = "") => Role(out label, text, FontType.ui_footnote).Colored(Palette.Muted);

    /// <summary>The small capitals above a title or a section.</summary>
    public static Node Eyebrow(string text) => Eyebrow(out _, text);

    public static Node Eyebrow(out Label label, string text = "") => Role(out label, text, FontType.ui_label).Colored(Palette.Muted);

    public static Node Text(string text, float size, FontWeight weight = FontWeight.Regular) => Text(out _, text, size, weight);

    public static Node Text(out Label label, string text, float size, FontWeight weight = FontWeight.Regular) =>
        Ui.Text(out label, Localised(text), size, Palette.Text, weight);

    /// <summary>A short fact in a pill, such as a time or a count.</summary>
    public static Node Chip(out Label label, string text = "", string? icon = null) =>
        Row(6, icon is null ? null : Icon(icon, 18), Text(out label, text, 15, FontWeight.Bold).MaxLines(1))
            .Pad((14, 0)).Justify(Align.Center).Height(32).Background(Palette.Raised, Box.Round);

    /// <summary>What a dialog says: a badge, a title and a body that scrolls when it is long.</summary>
    public static Node Message(Node? badge, out Label title, out Label body) =>
        Column(12, badge, Title(out title).CenterText(), Scrolling(Body(out body).CenterText().Colored(Palette.Muted)).FadesAtFoot().AtMost(height: 460));

    /// <summary>What an empty list shows in place of its rows.</summary>
    public static Node EmptyState(string icon, string text) =>
        Column(Gap, Badge(icon, ColourID.secondary), Body(text).CenterText().Colored(Palette.Muted)).Pad(Margin).Justify(Align.Center);

    private static string Localised(string text) => text.StartsWith("Ref_", StringComparison.Ordinal) ? Loc.Text(text) : text;

    private static Node Role(out Label label, string text, FontType role) => Text(out label, text, 18).With(new Themed_Text(role));
}
