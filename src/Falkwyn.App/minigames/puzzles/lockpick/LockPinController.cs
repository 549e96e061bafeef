namespace FKW.MiniGames.LockPick;

/// <summary>One pin. Its animator lifts it on the triggers "pin" and "refresh", and drops it when "success" turns false.</summary>
public sealed class LockPinController(Node _pinContact, Node _pinRest) : Component
{
    public event Action<LockPinController, bool>? OnPinAnimation;

    /// <summary>Where the pick touches the pin; it rises with it.</summary>
    public Node PinContact => _pinContact;

    public Node PinRest => _pinRest;

    /// <summary>Whether the latest lift was earned by a hit.</summary>
    public bool PinState { get; private set; } = true;

    private Animator Animator => field ??= Node.Require<Animator>();

    public void SetPin(bool state) => Lift(state, "pin");

    public void SetUp(bool state) => Lift(state, "refresh");

    public void SetSuccess(bool val) => Animator.SetBool("success", val);

    /// <summary>The "pin" animation must call it exactly once, or the lock hangs.</summary>
    public void OnPinUp() => OnPinAnimation?.Invoke(this, PinState);

    private void Lift(bool state, string trigger)
    {
        PinState = state;
        SetSuccess(true);
        Animator.SetTrigger(trigger);
    }
}
