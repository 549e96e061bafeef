namespace FKW.MiniGames.Microphone;

/// <summary>One button of a <see cref="ShoutButtonTap"/>. Unlit it is invisible, but still takes taps.</summary>
public sealed class ButtonTapButton(Button button, CanvasGroup canvasGroup) : Component
{
    public event Action? OnActiveButtonClicked;

    public event Action? OnInactiveButtonClicked;

    public ShoutButtonTap? buttonTapController { get; private set; }

    public bool active { get; private set; }

    public void SetButtonTapController(ShoutButtonTap controller) => buttonTapController = controller;

    public void SetActive(bool lit) => (active, canvasGroup.Alpha) = (lit, lit ? 1 : 0);

    public void ButtonClicked()
    {
        var clicked = active ? OnActiveButtonClicked : OnInactiveButtonClicked;
        SetActive(false);
        clicked?.Invoke();
    }

    /// <summary>Does nothing: a lit button's look is its template's.</summary>
    public void ActiveEffect()
    {
    }

    protected override void OnStart() => button.Clicked += ButtonClicked;
}
