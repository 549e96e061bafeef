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

    /// <param name="speed">At 1, the least, the marker crosses the slider in five seconds.</param>
    /// <param name="scale">At 1, the least, the first sweet spot is a tenth of the slider.</param>
    public void Initialise(int nPins, float speed, float scale)
    {
        (_speed, _scale) = (MathF.Max(speed, 1), MathF.Max(scale, 1));
        Build(nPins);
    }

    public override void ResetReaction() => _reactionWidget.StartSlider(_scale * 0.1f, _speed * 0.2f);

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
