/*
 * Drives a text field through a simulated phone, by taps and scripted keys, and checks its text,
 * label, caret, clipboard and events. The constructor puts a stand-alone clipboard behind the
 * device and records the field's events in one list, so that tests can compare their order. Play
 * turns a short script into typing and key chords, then runs the frames in which the results are
 * checked.
 */
using System.Reflection;

namespace Falkwyn.Engine.Tests;

public class TextFieldTests : PointerTest
{
    private readonly TextField _field;
    private readonly List<string> _events = [];

    public TextFieldTests()
    {
        Device.Hardware = DispatchProxy.Create<IHardware, ClipboardOnly>();
        _field = AddField(0);
        _field.ValueChanged += text => _events.Add($"changed {text}");
        _field.EditEnded += text => _events.Add($"ended {text}");
    }

    public override void Dispose()
    {
        // The hardware is static, so it is cleared to keep this clipboard out of later tests.
        Device.Hardware = null;
        base.Dispose();
    }

    /// <summary>
    /// In the first row "abc" with the caret after "a" becomes "aXbc", Delete takes "b", and "!"
    /// goes to the end. The family emoji and the "e" with its combining accent each count as one
    /// step, so Left then Backspace removes the whole family.
    /// </summary>
    [Theory]
    [InlineData("'abc Left Left 'X Delete End '!", "aXc!")]
    [InlineData("'abc Shift+Left Shift+Left 'X", "aX")]
    [InlineData("'abc Shift+Home Right 'X Home Backspace", "abcX")]
    [InlineData("'old_mill_lane Control+Backspace Control+Left 'X", "old Xmill ")]
    [InlineData("'a👩‍👩‍👧e\u0301 Left Backspace", "ae\u0301")]
    [InlineData("'ab Control+A Control+X Control+V Control+V", "abab")]
    [InlineData("'a\r\nb\0\n", "a b")]
    [InlineData("'<b>1</b>", "<b>1</b>")]
    public void Keys_edit_as_on_any_computer(string keys, string text)
    {
        Tap();
        Play(keys);

        Assert.Equal(text, _field.Text);
        Assert.Equal(text, _field.Label.PlainText);
    }

    [Fact]
    public void The_limit_cuts_what_is_entered_between_characters_and_counts_a_selection_as_gone()
    {
        // The limit counts UTF-16 units: the emoji needs two and only one is left after "abc", so
        // it is dropped whole and "d" fits. Later "cd" is selected, which makes room for "XY" but
        // not "Z".
        _field.CharacterLimit = 4;
        Tap();

        Play("'abc😀 'de 'f");
        Assert.Equal("abcd", _field.Text);

        Play("Shift+Left Shift+Left 'XYZ");
        Assert.Equal("abXY", _field.Text);
    }

    [Fact]
    public void A_masked_text_reaches_neither_the_screen_nor_the_clipboard()
    {
        _field.IsMasked = true;
        Tap();

        Play("'pw😀 Control+A Control+C Control+X");

        // One bullet stands for each visible character, so the emoji gives one, and Control+X
        // leaves the text in place.
        Assert.Equal(("pw😀", "•••", ""), (_field.Text, _field.Label.PlainText, Device.Clipboard.Text));
    }

    [Fact]
    public void Editing_ends_before_a_button_is_clicked()
    {
        Root.Add(Tile("Submit").At(0, -200).OnClick(() => _events.Add("clicked")));
        Tap();
        Play("'a");

        Tap(0, -200);
        Play("'b");

        Assert.Equal(["changed a", "ended a", "clicked"], _events);
    }

    [Theory]
    [InlineData("Enter")]
    [InlineData("Tab")]
    [InlineData("Escape")]
    public void A_key_ends_editing_once_and_is_not_also_the_back_key(string key)
    {
        Tap();
        Play(key);
        Assert.False(Input.Phone.WentDown(Key.Escape));

        // A tap elsewhere after the key must not raise a second end.
        Tap(0, 300);
        Assert.Equal(["ended "], _events);
        Assert.Null(TextField.Editing);
    }

    [Fact]
    public void Tab_goes_to_the_next_field_that_a_finger_could_reach()
    {
        // The field at -100 is locked and the one at -200 lies under a tile, so Tab has to pass
        // both and land at -300.
        AddField(-100).Interactable = false;
        AddField(-200);
        Root.Add(Tile("Cover").At(0, -200));
        var next = AddField(-300);
        Tap();

        Play("Tab 'b Shift+Tab 'a");

        Assert.Equal(("a", "b"), (_field.Text, next.Text));
    }

    [Fact]
    public void Text_from_code_raises_only_the_change_unless_it_is_entered()
    {
        _field.Text = "a";
        _field.Text = "a";
        Assert.False(_field.Placeholder.Node.ActiveSelf);
        _field.Enter("");

        Assert.Equal(["changed a", "changed ", "ended "], _events);
        Assert.True(_field.Placeholder.Node.ActiveSelf);
    }

    [Fact]
    public void A_locked_or_destroyed_field_gives_up_the_keyboard()
    {
        // Locking ends the edit, the tap on the locked field starts none, and destroying the node
        // ends the second edit; one end event is expected in all.
        Tap();
        _field.Interactable = false;
        Tap();
        Play("'a");
        _field.Interactable = true;
        Tap();
        _field.Node.Destroy();
        Frames();
        Play("'b");

        Assert.Equal(["ended "], _events);
        Assert.Null(TextField.Editing);
    }

    [Fact]
    public void The_pointer_places_the_caret_and_selects_also_in_a_text_that_has_slid()
    {
        _field.Text = "0123456789";
        Tap(-64, 0);
        Play("'X End '" + new string('0', 30) + "12345");
        Assert.StartsWith("01X2", _field.Text);

        // The long text has slid, so its end is in view: dragging from 82 to 62 selects "45",
        // which Backspace removes.
        Press(82, 0);
        MoveTo(62, 0);
        Release();
        Play("Backspace");
        Assert.EndsWith("00123", _field.Text);
    }

    private TextField AddField(float y)
    {
        Root.Add(Field(out var field, "Name", 18, Color.White, Color.White).Size(200, 56).At(0, y));
        return field;
    }

    /// <summary>Words are keys or chords; one that starts with an apostrophe is typed, with underscores for spaces.</summary>
    private void Play(string script)
    {
        foreach (var word in script.Split(' '))
        {
            if (word.StartsWith('\''))
            {
                Input.Phone.Type(word[1..].Replace('_', ' '));
                continue;
            }

            // Keys go down in the written order, so a modifier comes first. Names must match the
            // Key enum exactly, or Enum.Parse throws.
            var chord = word.Split('+').Select(Enum.Parse<Key>).ToList();
            chord.ForEach(Input.Phone.KeyDown);
            chord.ForEach(Input.Phone.KeyUp);
        }

        Frames();
    }

    public class ClipboardOnly : DispatchProxy, IClipboard
    {
        public string Text { get; set; } = "";

        /// <summary>
        /// Each hardware member called returns this same object, which fits where an IClipboard is
        /// wanted.
        /// </summary>
        protected override object Invoke(MethodInfo? targetMethod, object?[]? args) => this;
    }
}
