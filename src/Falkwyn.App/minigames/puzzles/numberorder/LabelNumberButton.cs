/*
 * Slides a panel between its rest position and a place one phone width to the left, while the
 * button's own node stays put. Show puts the panel off screen and slides it in after a random
 * wait; Correct plays the base styles and adds two of its own. OnCreate must run before any of
 * this, since it records the rest position that OffScreenX is reckoned from.
 */
namespace FKW.MiniGames.NumberOrder;

/// <summary>A label that slides in from the screen's left edge with a picture or a title.</summary>
public sealed class LabelNumberButton(Image face, Node movingPanel) : NumberButton(face)
{
    private TextNumberCell? _textNumberCell;
    private float _movingPanelXPos;

    public bool hideable { get; init; }

    public ColourID originalColor { get; init; } = ColourID.primary;

    private float OffScreenX => _movingPanelXPos - Display.Phone.Width;

    public override void Hide()
    {
        // A label that is not hideable stays in view between boards, until Show sends it off and
        // in again.
        if (hideable)
        {
            JumpOffScreen();
        }
    }

    public override void Show(Sprite sprite)
    {
        image.Sprite = sprite;
        SlideIn();
    }

    public override void Show(TextNumberCell cell)
    {
        _textNumberCell = cell;
        image.Color = this.ThemeColour(originalColor);
        numberText?.Text = cell._title;
        SlideIn();
    }

    public override void Correct()
    {
        PlayClickStyle();
        if (clickStyle == ClickStyle.MoveOffScreen)
        {
            MoveOffScreen();
        }
        else if (clickStyle == ClickStyle.OrderedText)
        {
            image.Color = Color.Black;
            // The title's own number is written, not Number, which is drawn afresh for each board
            // and only settles the press order.
            Write(_textNumberCell?._number ?? Number);
        }
    }

    public void MoveOffScreen() => Slide(OffScreenX);

    protected override void OnCreate()
    {
        base.OnCreate();
        _movingPanelXPos = movingPanel.AnchoredPosition.X;
    }

    private void JumpOffScreen()
    {
        StopAllRoutines();
        movingPanel.KillTweens();
        movingPanel.At(OffScreenX, 0);
    }

    private void SlideIn()
    {
        JumpOffScreen();
        Node.KillTweens();
        clickable = true;
        // The wait of up to 0.4 s staggers the labels; listeners to onShow are told when the slide
        // begins, not when Show is called.
        After(Rng.Range(0, 0.4f), () =>
        {
            Slide(_movingPanelXPos);
            RaiseShown();
        });
    }

    private void Slide(float toX)
    {
        movingPanel.KillTweens();
        movingPanel.TweenAnchored(new Vector2(toX, 0), 1);
    }
}
