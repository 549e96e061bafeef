using static Falkwyn.Engine.Ui;

namespace Falkwyn.Desktop;

/// <summary>The pieces that the simulator's panel is made of.</summary>
internal static class PanelKit
{
    public const float ControlHeight = 28;

    public static Node Hint(string text = "") => Text(text, 11, Palette.Muted);

    public static Node Icon(string name, float size, Color color) =>
        Picture(out _).Set<Image>(image => image.Sprite = Art.Load(name)).Tint(color).Size(size);

    public static Node Showing<T>(this Node node, Func<T> read, Action<T> show) => node.With(new Readout<T>(read, show));

    /// <summary>Shows <paramref name="choice"/>, a part of this card, only while the computer has the device it stands for.</summary>
    public static Node Offering(this Node card, Node choice, Func<bool> isThere) => card.Showing(isThere, choice.SetActive);

    /// <summary>Makes words follow a value.</summary>
    public static Node Saying<T>(this Node words, Func<T> read, Func<T, string> say) =>
        words.Showing(read, value => words.Require<Label>().Text = say(value));

    /// <summary>A titled card, which lights up while the app listens to what it controls.</summary>
    public static Node Card(string icon, string title, Node note, Func<bool> isInUse, params ReadOnlySpan<Node?> rows) =>
        Column(6, Row(6, Icon(icon, 16, Palette.Muted).As(out var sign), Text(title, 13, Palette.Text, FontWeight.Bold), Spacer(), note))
            .Holding(rows).Pad((12, 8, 12, 10)).Background(Palette.Surface, 14).As(out var card).Named(title)
            .Showing(isInUse, inUse =>
            {
                card.Border(Palette.Secondary, inUse ? 1.5f : 0);
                sign.Require<Image>().Color = inUse ? Palette.Secondary : Palette.Muted;
            });

    /// <summary>The face of a button, lit while <paramref name="isOn"/>.</summary>
    public static Node Pill(string text, Func<bool> isOn, Color? off = null) =>
        Row(0, Text(text, 12, Palette.Text, FontWeight.Bold).As(out var caption)).Justify(Align.Center).Pad((12, 0))
            .Height(ControlHeight).Background(Color.Clear, Box.Round).As(out var pill)
            .Showing(isOn, on =>
            {
                pill.Require<Box>().Color = on ? Palette.Secondary : off ?? Palette.Raised;
                caption.Require<Label>().Color = on ? Palette.Ink : Palette.Text;
            });

    public static Node Choice<T>(Func<T> read, Action<T> choose, params (string Text, T Value)[] options) =>
        Row(0, [.. options.Select(option =>
            Pill(option.Text, () => EqualityComparer<T>.Default.Equals(read(), option.Value), off: Color.Clear)
                .Pad(0).Grow().OnClick(() => choose(option.Value)))])
            .Background(Palette.Raised, Box.Round);
}
