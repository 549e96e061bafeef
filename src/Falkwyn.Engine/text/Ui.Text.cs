namespace Falkwyn.Engine;

public static partial class Ui
{
    public static Node Text(string text, float size, Color color, FontWeight weight = FontWeight.Regular) =>
        Text(out _, text, size, color, weight);

    public static Node Text(out Label label, string text, float size, Color color, FontWeight weight = FontWeight.Regular) =>
        new Node().With(out label, new Label { Text = text, FontSize = size, Color = color, Weight = weight });

    /// <summary>A text field with its text <paramref name="sides"/> in from the edges. Give it a height and a background.</summary>
    public static Node Field(out TextField field, string placeholder, float size, Color color, Color placeholderColor, float sides = 16)
    {
        var inside = Group(
            Shape(out var selection, color).At(Anchor.Left),
            Text(out var hint, placeholder, size, placeholderColor).MaxLines(1).Fill(),
            Text(out var label, "", size, color).Literal().At(Anchor.Left),
            Shape(out var caret, color, Box.Round).At(Anchor.Left));
        (label.Wrap, selection.Enabled, caret.Enabled) = (false, false, false);
        inside.Fill((sides, 0)).Clipped().NoHits().With(out var view, new TextFieldView(label, hint, selection, caret));
        return Group(Group().HitArea().Fill(), inside).With(out field, new TextField(view) { PressedScale = 1 });
    }

    /// <summary>Where a label's lines sit in its node.</summary>
    public static Node AlignText(this Node node, Align horizontal, Align vertical = Align.Center) =>
        node.Set<Label>(label => (label.HorizontalAlign, label.VerticalAlign) = (horizontal, vertical));

    public static Node CenterText(this Node node) => node.AlignText(Align.Center);

    public static Node Styled(this Node node, FontStyles styles) => node.Set<Label>(label => label.SetStyle(styles, true));

    /// <summary>Ends a label with an ellipsis after this many lines.</summary>
    public static Node MaxLines(this Node node, int lines) =>
        node.Set<Label>(label => (label.MaxLines, label.Wrap) = (lines, lines != 1));

    /// <summary>Lets a label's font shrink until the text fits; at <paramref name="minSize"/> it ends in an ellipsis instead.</summary>
    public static Node ShrinkToFit(this Node node, float minSize) =>
        node.Set<Label>(label => (label.AutoSize, label.MinFontSize, label.Overflow) = (true, minSize, TextOverflow.Ellipsis));

    /// <summary>For a label that shows outside text, such as a team's name: tags in it are not read.</summary>
    public static Node Literal(this Node node) => node.Set<Label>(label => label.IsLiteral = true);
}
