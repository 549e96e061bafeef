/*
 * Keeps one button lit while it is active and counts the taps on it. SetActive starts or resets
 * the run, a right tap lights the next button, and a wrong one resets the count and, after a
 * second, resumes if still active. The last tap needed sets _complete, and TriggerWin follows
 * after a delay.
 */
namespace FKW.MiniGames.Microphone;

/// <summary>Lights the buttons below it in turn; enough taps in a row on the lit one win the game.</summary>
public sealed class ShoutButtonTap(int numberOfTapRequired, float maxTimeBetweenTaps = 1, int delayToHearMusic = 1)
    : Component, IFlashOnIncorrect
{
    private List<ButtonTapButton> _buttons = [];
    private IWinable? _winable;
    private Routine? _idleTimer;
    private int _lit;
    private bool _active;

    // From then on nothing resets the sequence or stops its routines, which would take the win with them.
    private bool _complete;

    public event Action? OnMistake;

    public event Action? TooLongSinceButtonPress;

    public event Action? ActiveButtonPress;

    public event Action? OnReset;

    public event Action? OnComplete;

    public Node? iWinableObject { get; set; }

    public int numberOfTapsCompleted { get; private set; }

    public void SetActive(bool active)
    {
        _active = active;
        if (active && !_complete)
        {
            Resume();
        }
        else
        {
            Reset();
        }
    }

    public void ActiveButtonClicked()
    {
        // Counted before the event, because listeners read the new total.
        numberOfTapsCompleted++;
        ActiveButtonPress?.Invoke();
        _idleTimer?.Stop();
        // With 8 required, taps 1 to 7 restart the idle timer and light another button; the eighth
        // goes on to the win.
        if (numberOfTapsCompleted < numberOfTapRequired)
        {
            _idleTimer = After(maxTimeBetweenTaps, () => TooLongSinceButtonPress?.Invoke());
            LightAButton();
            return;
        }

        _complete = true;
        OnComplete?.Invoke();
        After(delayToHearMusic, () => _winable?.TriggerWin());
    }

    public void InactiveButtonClicked() => Reset();

    protected override void OnStart()
    {
        _winable = iWinableObject?.Get<IWinable>();
        if (_winable is null)
        {
            FKW_Logger.Log("MG_ButtonTap doesn't have a iWinable game object");
        }

        _buttons = Node.FindAll<ButtonTapButton>();
        foreach (var button in _buttons)
        {
            button.SetButtonTapController(this);
            button.SetActive(false);
        }
    }

    private void Resume()
    {
        // Drops a restart still pending from Reset, which would otherwise light a second button.
        StopAllRoutines();
        LightAButton();
    }

    private void LightAButton()
    {
        // The step is at least 1 when there are several buttons and wraps round: of four, lit 2
        // and step 3 give 5 % 4 = 1. There must be at least one button, or the remainder throws.
        _lit = (_lit + (_buttons.Count > 1 ? Rng.Range(1, _buttons.Count) : 0)) % _buttons.Count;
        _buttons[_lit].SetActive(true);
    }

    private void Reset()
    {
        if (_complete)
        {
            return;
        }

        _buttons.ForEach(button => button.SetActive(false));
        OnMistake?.Invoke();
        OnReset?.Invoke();
        numberOfTapsCompleted = 0;
        After(1, () =>
        {
            // Checked after the wait, since the breath may have dropped meanwhile.
            if (_active)
            {
                Resume();
            }
        });
    }
}
