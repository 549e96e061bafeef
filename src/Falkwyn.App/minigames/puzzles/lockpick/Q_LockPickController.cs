/*
 * Feeds a speed and a scale into the base lock's loop and turns its outcomes into events for the
 * effects. Each finished pin raises OnPositiveEffect or OnMistake before the base moves the pick
 * on or back. After the last pin, OnWin comes before the base sends the pick home, and
 * OnLockPickWin after it.
 */
using Falkwyn.Content;

namespace FKW.MiniGames.LockPick;

/// <summary>The lock of the lock-pick challenge. The standard effects follow it.</summary>
public sealed class Q_LockPickController : LockMechanism, IPositiveEffect, IFlashOnIncorrect, IWinable
{
    private float _speed;
    private float _scale;

    public event Action? OnLockPickWin;

    public event Action? OnPositiveEffect;

    public event Action? OnMistake;

    public event Action? OnWin;

    /// <param name="speed">See <see cref="LockNeedle.Sweep"/>.</param>
    /// <param name="scale">See <see cref="LockNeedle.Zone"/>.</param>
    public void Initialise(int nPins, float speed, float scale)
    {
        (_speed, _scale) = (speed, scale);
        // Both settings must be stored by now, because Build calls ResetReaction at its end.
        Build(nPins);
    }

    public override void ResetReaction() => _reactionWidget.StartSlider((float)LockNeedle.Zone(_scale), (float)LockNeedle.Sweep(_speed));

    public override void OnPinCompleted(LockPinController pin, bool state)
    {
        (state ? OnPositiveEffect : OnMistake)?.Invoke();
        base.OnPinCompleted(pin, state);
    }

    public override void CompletPuzzle()
    {
        OnWin?.Invoke();
        base.CompletPuzzle();
        OnLockPickWin?.Invoke();
    }
}
