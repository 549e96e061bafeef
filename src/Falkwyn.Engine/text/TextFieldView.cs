/*
 * Turns a TextEditor's state into label text, a caret and a selection mark, and a point back into
 * a text index. Show takes in each new state and lays it out through Arrange, which runs again
 * when the view is enabled or resized. Both directions measure with OffsetOf, so a click lands
 * where the caret would be drawn.
 */
namespace Falkwyn.Engine;

/// <summary>The inside of a <see cref="TextField"/>: the text or its dots, slid to keep the blinking caret in sight.</summary>
public sealed class TextFieldView(Label label, Label placeholder, Box selection, Box caret) : Component
{
    private const float BlinkSeconds = 0.53f;
    private const float CaretWidth = 2;

    private TextEditor _editor = new();
    private bool _masked;
    private bool _editing;
    private float _scroll;

    public Label Label => label;

    public Label Placeholder => placeholder;

    internal void Show(TextEditor editor, bool masked, bool editing)
    {
        (_editor, _masked, _editing) = (editor, masked, editing);
        label.Text = masked ? new string('•', TextEditor.Boundaries(editor.Text).Length - 1) : editor.Text;
        placeholder.Node.SetActive(editor.Text.Length == 0);
        selection.Enabled = editing && editor.HasSelection;
        caret.Enabled = editing && !editor.HasSelection;
        // Restarting the blink keeps the caret lit for a full BlinkSeconds after each change, and
        // stops two routines from toggling it at once.
        StopAllRoutines();
        if (caret.Enabled)
        {
            StartRoutine(Blink());
        }

        if (IsActiveAndEnabled)
        {
            Arrange();
        }
    }

    /// <summary>The place in the text that is nearest to a point of the screen.</summary>
    internal int IndexAt(Vector2 world)
    {
        var x = label.Node.ToLocal(world).X - label.Node.LocalRect.X;
        return TextEditor.Boundaries(_editor.Text).MinBy(index => Math.Abs(OffsetOf(index) - x));
    }

    protected override void OnEnable() => Arrange();

    protected override void OnSizeChanged() => Arrange();

    private IEnumerator<Wait> Blink()
    {
        while (true)
        {
            yield return Wait.Seconds(BlinkSeconds);
            caret.Enabled = !caret.Enabled;
        }
    }

    private void Arrange()
    {
        var room = Math.Max(0, Node.Width - CaretWidth);
        var spare = room - OffsetOf(_editor.Text.Length);
        var caretX = OffsetOf(_editor.Caret);
        // The inner clamp scrolls just enough to keep the caret in the room; the outer one leaves
        // no gap at either end. With room 100, text 250 wide, the caret at 180 and no scroll yet,
        // this gives 80. Without the spare test the outer maximum could be negative, and
        // Math.Clamp would throw.
        _scroll = _editing && spare < 0 ? Math.Clamp(Math.Clamp(_scroll, caretX - room, caretX), 0, -spare) : 0;
        var left = (Math.Max(0, spare) * placeholder.HorizontalAlign.Share()) - _scroll;
        label.Node.AnchoredPosition = new Vector2(left, 0);
        Mark(caret, left + caretX, CaretWidth);
        Mark(selection, left + OffsetOf(_editor.SelectionStart), OffsetOf(_editor.SelectionEnd) - OffsetOf(_editor.SelectionStart));
        caret.Color = label.Color;
        selection.Color = label.Color.WithAlpha(0.3f);
    }

    private void Mark(Box box, float left, float width)
    {
        box.Node.Size = new Vector2(width, label.Node.Height);
        box.Node.AnchoredPosition = new Vector2(left, 0);
    }

    private float OffsetOf(int index)
    {
        // Each dot stands for one whole character, so a masked index becomes its position among
        // the boundaries: with a two-char emoji before an "a", index 2 is dot 1.
        var shown = _masked ? Array.IndexOf(TextEditor.Boundaries(_editor.Text), index) : index;
        var layout = label.Layout;
        var end = 0;
        while (layout.Text.IndexOf(end) < shown)
        {
            end++;
        }

        return layout.WidthOf(0, end);
    }
}
