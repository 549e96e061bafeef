using System.Diagnostics.CodeAnalysis;

namespace Falkwyn.Engine;

/// <summary>
/// A box for one line of typed text. A click starts editing; Enter, Tab, the back key or a press anywhere else ends it, and that
/// press is delivered afterwards, so a form is validated before its button is clicked.
/// </summary>
public sealed class TextField(TextFieldView view) : Selectable, IClickHandler, IDragHandler
{
    private const float DoubleClickSeconds = 0.35f;

    private readonly TextEditor _editor = new();
    private DisplayInput? _input;
    private (float At, int Caret) _lastClick = (float.NegativeInfinity, 0);

    /// <summary>Raised whenever the text changes, by typing or from code.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Raised when the player has finished, whether or not the text changed.</summary>
    public event Action<string>? EditEnded;

    /// <summary>The field that the keyboard belongs to, if any.</summary>
    public static TextField? Editing => World.Use<Focus>().Field;

    [AllowNull]
    public string Text
    {
        get => _editor.Text;
        set
        {
            if ((value ?? "") != Text)
            {
                Edit(editor => editor.Reset(value ?? ""));
            }
        }
    }

    /// <summary>The label that shows while there is no text. The text follows its horizontal alignment.</summary>
    public Label Placeholder => view.Placeholder;

    /// <summary>The label that shows the text.</summary>
    public Label Label => view.Label;

    /// <summary>The most characters that the player can enter. The default only guards against pasting a whole document.</summary>
    public int CharacterLimit { get => _editor.Limit; set => _editor.Limit = value; }

    /// <summary>Shows dots in place of the text and keeps it off the clipboard.</summary>
    public bool IsMasked
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    public bool IsEditing => _input is not null;

    public void BeginEditing()
    {
        if (IsEditing || !IsActiveAndEnabled || !IsInteractable || Node.Canvas is not { } canvas)
        {
            return;
        }

        Editing?.EndEditing();
        World.Use<Focus>().Field = this;
        _input = canvas.Display.Input;
        _input.Pressing += OnPressing;
        _input.KeyPressed += OnKey;
        _input.Typed += OnTyped;
        Show();
    }

    public void EndEditing()
    {
        if (ReleaseKeyboard())
        {
            EditEnded?.Invoke(Text);
        }
    }

    /// <summary>Sets the text as if the player had typed it and finished.</summary>
    public void Enter(string? text)
    {
        ReleaseKeyboard();
        Text = text;
        EditEnded?.Invoke(Text);
    }

    // An upright drag is left to whatever scrolls behind the field.
    public override bool Takes(Gesture gesture, PointerEvent e) =>
        gesture != Gesture.Drag || (IsInteractable && Math.Abs(e.Delta.X) > Math.Abs(e.Delta.Y));

    public override void OnPointerDown(PointerEvent e)
    {
        if (_input is not null)
        {
            PointAt(e.Position, select: _input.IsHeld(Key.Shift));
        }
    }

    void IClickHandler.OnPointerClick(PointerEvent e)
    {
        if (!IsEditing)
        {
            BeginEditing();
            PointAt(e.Position, select: false);
        }
        else if (Time.Seconds - _lastClick.At < DoubleClickSeconds && _editor.Caret == _lastClick.Caret)
        {
            Edit(editor => editor.SelectAll());
        }

        _lastClick = (Time.Seconds, _editor.Caret);
    }

    void IDragHandler.OnBeginDrag(PointerEvent e)
    {
        BeginEditing();
        PointAt(e.PressPosition, select: false);
    }

    void IDragHandler.OnDrag(PointerEvent e) => PointAt(e.Position, select: true);

    protected override void OnUpdate()
    {
        if (IsEditing && !IsInteractable)
        {
            EndEditing();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();

        // A form that is only hidden must learn what was typed; one that is going away must not react to it.
        if (ReleaseKeyboard() && !Node.IsDoomed && !World.Current.IsQuitting)
        {
            EditEnded?.Invoke(Text);
        }
    }

    private bool ReleaseKeyboard()
    {
        if (_input is null)
        {
            return false;
        }

        _input.Pressing -= OnPressing;
        _input.KeyPressed -= OnKey;
        _input.Typed -= OnTyped;
        _input = null;
        World.Use<Focus>().Field = null;
        Show();
        return true;
    }

    private void OnPressing(Node? hit)
    {
        if (hit?.IsInside(Node) != true)
        {
            EndEditing();
        }
    }

    private void OnTyped(string text) => Edit(editor => editor.Insert(text));

    private void OnKey(Key key)
    {
        if (_input is not { } input)
        {
            return;
        }

        var (shift, control) = (input.IsHeld(Key.Shift), input.IsHeld(Key.Control));
        switch (key)
        {
            case Key.Enter or Key.Escape:
                // The back key only puts the keyboard away; it must not close the form as well.
                input.Consume(key);
                EndEditing();
                break;
            case Key.Tab:
                EndEditing();
                EditNeighbour(shift ? -1 : 1);
                break;
            case Key.Left or Key.Right:
                Edit(editor => editor.Step(key == Key.Left ? -1 : 1, control, shift));
                break;
            case Key.Home or Key.End:
                Edit(editor => editor.MoveTo(key == Key.Home ? 0 : Text.Length, shift));
                break;
            case Key.Backspace or Key.Delete:
                Edit(editor => editor.Erase(key == Key.Backspace ? -1 : 1, control));
                break;
            case Key.A when control:
                Edit(editor => editor.SelectAll());
                break;
            case Key.V when control:
                OnTyped(Device.Clipboard.Text);
                break;
            case Key.C or Key.X when control && _editor.HasSelection && !IsMasked:
                Device.Clipboard.Text = _editor.Selected;
                if (key == Key.X)
                {
                    OnTyped("");
                }

                break;
        }
    }

    /// <summary>Goes on to the next field that a finger could reach, which leaves out those of covered views.</summary>
    private void EditNeighbour(int direction)
    {
        var fields = Node.Canvas?.Node.FindAll<TextField>().FindAll(other => other == this || other.IsWithinReach()) ?? [];
        if (fields.Contains(this) && fields.ElementAtOrDefault(fields.IndexOf(this) + direction) is { } next)
        {
            next._editor.SelectAll();
            next.BeginEditing();
        }
    }

    private bool IsWithinReach() => IsInteractable && HitTest.Top(Node.Canvas!.Display, Node.WorldRect.Center)?.IsInside(Node) == true;

    private void PointAt(Vector2 world, bool select)
    {
        if (IsEditing)
        {
            Edit(editor => editor.MoveTo(view.IndexAt(world), select));
        }
    }

    private void Edit(Action<TextEditor> change)
    {
        var before = Text;
        change(_editor);
        Show();
        if (Text != before)
        {
            ValueChanged?.Invoke(Text);
        }
    }

    private void Show() => view.Show(_editor, IsMasked, IsEditing);

    private sealed class Focus : WorldSystem
    {
        public TextField? Field { get; set; }
    }
}
