/*
 * Runs a lock as a loop of callbacks, one pin at a time. Build makes the pins and starts the
 * slider; each stop sends the pick to the current pin, which lifts on a hit and on a miss alike.
 * The end of that animation leads to OnPinCompleted, which goes on to the next pin, completes the
 * lock or starts again. The slider stays stopped until ResetReaction restarts it, so a pin gets
 * one stop at a time.
 */
using Falkwyn.Content;

namespace FKW.MiniGames.LockPick;

/// <summary>A row of pins that are set in turn by stopping a slider in its sweet spot. One miss drops them all.</summary>
public abstract class LockMechanism : Component
{
    private const float TravelSeconds = 0.5f;
    private const float RecoilSeconds = 0.2f;

    private LockPinController[] _pins = [];
    /// <summary>
    /// Moves on only after a hit and returns to 0 on a miss, on completion and in TearDown, so it
    /// stays within _pins while a lock is in play.
    /// </summary>
    private int _pinIndex;

    public event Action? OnLifeLost;

    /// <summary>Where the pick starts, and returns to.</summary>
    public required Node _lockPickStart { get; init; }

    public required LockPickMoveCon _lockPick { get; init; }

    public required Template _pinTemplate { get; init; }

    public required Node _pinParent { get; init; }

    public required LockReactionTest _reactionWidget { get; init; }

    protected int _numPins => _pins.Length;

    public abstract void ResetReaction();

    public void TearDown()
    {
        _pinIndex = 0;
        _reactionWidget.OnSliderStopped -= LockPin;
        _pinParent.DestroyChildren();
    }

    public void LockPin(bool success)
    {
        var pin = _pins[_pinIndex];
        _lockPick.Move(pin.PinContact, TravelSeconds, () =>
        {
            FKW_Logger.Log("Pick moved, start pin");
            pin.SetPin(success);
            _lockPick.Lock();
        });
    }

    public virtual void OnPinCompleted(LockPinController pin, bool state) =>
        _lockPick.Move(pin.PinRest, state ? TravelSeconds : RecoilSeconds, state ? MoveOn : StartOver);

    public void ResetAllPins(bool val) => Array.ForEach(_pins, pin => pin.SetSuccess(val));

    public virtual void CompletPuzzle()
    {
        _lockPick.Move(_lockPickStart, TravelSeconds);
        _pinIndex = 0;
    }

    protected void Build(int nPins)
    {
        // Drops the old pins and the old subscription first; without that, a second Build would
        // handle each stop twice.
        TearDown();
        _reactionWidget.OnSliderStopped += LockPin;
        var count = LockNeedle.Pins(nPins);
        _pins = [.. Enumerable.Range(0, count).Select(_ => _pinTemplate.Instantiate<LockPinController>(_pinParent))];
        Array.ForEach(_pins, pin => pin.OnPinAnimation += OnPinCompleted);
        _lockPick.Move(_lockPickStart, TravelSeconds);
        ResetReaction();
    }

    private void MoveOn()
    {
        // With three pins, index 2 is the last: 2 + 1 == 3 completes the lock, and the slider is
        // not restarted.
        if (_pinIndex + 1 == _pins.Length)
        {
            CompletPuzzle();
            return;
        }

        _pinIndex++;
        ResetReaction();
    }

    private void StartOver()
    {
        ResetAllPins(false);
        // The slider restarts only when the pick is back, so no new stop can cut this move short.
        _lockPick.Move(_lockPickStart, TravelSeconds, ResetReaction);
        _pinIndex = 0;
        OnLifeLost?.Invoke();
    }
}
