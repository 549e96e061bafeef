/*
 * Shows one item of the board and passes presses on to the controller. The controller sets Number
 * and calls one of the Show methods; the versions here go through Appear, which makes the button
 * clickable, to OnShow, which grows it from nothing and then starts the idle motion in Animate. A
 * press goes from ButtonClicked to CheckAnswer, which may answer with Correct or Incorrect.
 * OnCreate must have run first, as it finds the images and the label that these methods use.
 */
using System.Globalization;

namespace FKW.MiniGames.NumberOrder;

/// <summary>Stands for one number of the board. A solved button stays clickable, and pressing it again is a mistake.</summary>
public class NumberButton(Image face) : Component
{
    private List<Image> _images = [];

    public event Action? onShow;

    /// <summary>What a correct press does to the button.</summary>
    public enum ClickStyle
    {
        RotateAndShrink,
        Silhouette,
        MoveOffScreen,
        OrderedText,
    }

    public int Number { get; set; }

    public bool clickable { get; protected set; }

    public NumberOrderController numberOrderController { get; set; } = null!;

    public ClickStyle clickStyle { get; init; }

    public Explosion? explosion { get; init; }

    public bool bob { get; init; }

    public bool rotateSyncronised { get; init; }

    public bool rotateAsync { get; init; }

    public bool randomColour { get; init; } = true;

    public bool randomScale { get; init; } = true;

    protected Image image => face;

    protected Label? numberText { get; private set; }

    public virtual void Hide()
    {
        _images.ForEach(each => each.Enabled = false);
        numberText?.Text = "";
        clickable = false;
    }

    public virtual void Show()
    {
        if (randomColour)
        {
            // Without a manager among its parents the button turns white.
            face.Color = Node.FindInParents<NumberButtonManager>()?.GetRandomColour() ?? Color.White;
        }

        Write(Number);
        Appear(_images, degrees: 0);
    }

    public virtual void Show(Sprite sprite)
    {
        (face.Sprite, face.Color) = (sprite, Color.White);
        // Only the face is switched on, at a random angle, which Animate leaves alone unless one
        // of the rotating options is set.
        Appear([face], Rng.Range(0, 360));
    }

    public virtual void Show(TextNumberCell cell)
    {
        numberText?.Text = cell._title;
        Appear(_images, degrees: 0);
    }

    public virtual void Correct()
    {
        PlayClickStyle();
        explosion?.Explode(Node.Position, 0.5f, 600);
    }

    public void Incorrect() => Node.ShakePosition(0.5f, 15, 30);

    public void ButtonClicked()
    {
        if (clickable)
        {
            numberOrderController.CheckAnswer(Number);
        }
    }

    protected override void OnCreate() => SetUpButton();

    protected virtual void OnShow()
    {
        // Animate waits for the growth to end, because it takes the scale reached as its starting
        // point.
        Node.Scaled(0).TweenScale(randomScale ? Rng.Range(0.7f, 1) : 1, 0.3f).OnComplete(Animate);
        RaiseShown();
    }

    protected void Write(int number) => numberText?.Text = number.ToString(CultureInfo.InvariantCulture);

    protected void RaiseShown() => onShow?.Invoke();

    protected void PlayClickStyle()
    {
        // Ends the growth or the idle motion, which would otherwise go on changing the scale and
        // rotation during the press effect.
        Node.KillTweens();
        if (clickStyle == ClickStyle.Silhouette)
        {
            face.Color = Color.Black;
        }
        else if (clickStyle == ClickStyle.RotateAndShrink)
        {
            Node.TweenRotation(400, 0.2f, Turn.Full);
            Node.TweenScale(0, 0.3f);
        }
    }

    private void SetUpButton()
    {
        Node.Find<Button>()!.Clicked += ButtonClicked;
        _images = Node.FindAll<Image>();
        numberText = Node.Find<Label>();
    }

    private void Appear(List<Image> shown, float degrees)
    {
        Node.KillTweens();
        shown.ForEach(each => each.Enabled = true);
        Node.Turned(degrees);
        clickable = true;
        OnShow();
    }

    private void Animate()
    {
        if (bob)
        {
            // Swings between the size reached and 1/1.1 of it, so a scale of 0.88 goes to 0.8 and
            // back.
            Node.TweenScale(Node.LocalScale / 1.1f, 1).Swinging();
        }

        if (rotateAsync || rotateSyncronised)
        {
            // Synchronised buttons share a duration of 1 s and sway together, while random
            // durations let the others drift apart; with both options set, synchronised wins.
            Node.Turned(-6).TweenRotation(12, rotateSyncronised ? 1 : Rng.Range(0.8f, 1.2f)).Ease(Ease.InOutSine).Swinging();
        }
    }
}
