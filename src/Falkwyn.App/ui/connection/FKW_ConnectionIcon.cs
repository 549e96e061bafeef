/*
 * Listens to the connection watcher from start to destruction and turns each new state into a
 * colour, an icon and a typed message. ShowState starts the tweens and the ChangeText routine,
 * while a tap either erases the message or shows the current state again. The routines share one
 * label, so the running ones are stopped before another begins.
 */
namespace FKW.Common.UI;

/// <summary>A badge that appears whenever the connection signal changes, types out what it means, and leaves once all is well.</summary>
public sealed class FKW_ConnectionIcon(
    CanvasGroup _canvasGroup, Label _text, Node caption, Button _button, Graphic _backColourImg, Image _iconImage) : Component
{
    /// <summary>
    /// Begins at the enum's zero value, so a first signal equal to that changes nothing.
    /// </summary>
    private FKW_ConnectionState _lastState;

    protected override void OnStart()
    {
        _canvasGroup.SetCanvasGroup(false);
        Node.Scaled(0);
        FKW_ConnectionWatcher.OnConnectionState += OnConnectionWatcherState;
        WhenDestroyed(() => FKW_ConnectionWatcher.OnConnectionState -= OnConnectionWatcherState);
        // Shows the present state at once instead of waiting for the next signal.
        OnConnectionWatcherState(FKW_ConnectionWatcher.Instance.ConState);
        _button.Clicked += OnClicked;
    }

    private void OnConnectionWatcherState(FKW_ConnectionState state)
    {
        // Its routines cannot run while it is inactive; the signal comes again every second.
        if (state != _lastState && IsActiveAndEnabled)
        {
            ErrorGuard.Run($"{GetType().Name} thre error on OnConnectionWatcherState", () => ShowState(state));
            _lastState = state;
        }
    }

    private void OnClicked()
    {
        FKW_Logger.Log("Clicked connection icon");
        if (_text.Text.Length == 0)
        {
            ShowState(FKW_ConnectionWatcher.Instance.ConState);
        }
        else
        {
            // Otherwise ChangeText would go on writing letters while ClearText removes them.
            StopAllRoutines();
            StartRoutine(ClearText());
        }
    }

    private void ShowState(FKW_ConnectionState state)
    {
        // Any state but OFFLINE and WARNING gets the positive look, but only OK itself hides the
        // badge afterwards.
        var (slot, icon, key) = state switch
        {
            FKW_ConnectionState.OFFLINE => (ColourID.error, "signal-off", "Ref_0061_sync_fail"),
            FKW_ConnectionState.WARNING => (ColourID.warn, "signal", "Ref_0060_sync_warn"),
            _ => (ColourID.positive, "check", "Ref_0059_sync_ok"),
        };
        StopAllRoutines();
        ShowWidget(true);
        _backColourImg.TweenColor(this.ThemeColour(slot), 0.5f);
        ChangeIcon(Kit.IconSprite(icon));
        StartRoutine(ChangeText(Loc.Text(key), hideAfterwards: state == FKW_ConnectionState.OK));
    }

    private void ShowWidget(bool shown)
    {
        // Input follows at once, ahead of the 0.4 second tweens, so a leaving badge takes no more
        // taps.
        _canvasGroup.Interactable = _canvasGroup.BlocksPointer = shown;
        _canvasGroup.TweenFade(shown ? 1 : 0, 0.4f);
        Node.TweenScale(shown ? 1 : 0, 0.4f);
    }

    // Not a routine: a tap stops those, and would leave the badge without its icon.
    private void ChangeIcon(Sprite? sprite)
    {
        var icon = _iconImage.Node;
        // An earlier swap still under way could otherwise put its own sprite in after this one.
        icon.KillTweens();
        new Sequence().Append(icon.TweenScale(0, 0.5f)).Do(() => _iconImage.Sprite = sprite).Append(icon.TweenScale(1, 0.5f));
    }

    private IEnumerator<Wait> ChangeText(string text, bool hideAfterwards)
    {
        // Erases the old message first, a character a frame, so the new one always grows from an
        // empty label.
        yield return Wait.For(ClearText());
        for (var length = 1; length <= text.Length; length++)
        {
            SetText(text[..length]);
            yield return Wait.Frame;
        }

        yield return Wait.Seconds(4);
        yield return Wait.For(ClearText());
        // The badge rests as a bare icon for a second. After OK it then leaves; after other states
        // it stays in view.
        yield return Wait.Seconds(1);
        if (hideAfterwards)
        {
            ShowWidget(false);
        }
    }

    private IEnumerator<Wait> ClearText()
    {
        while (_text.Text.Length > 0)
        {
            SetText(_text.Text[..^1]);
            yield return Wait.Frame;
        }
    }

    private void SetText(string text)
    {
        _text.Text = text;
        // An empty caption would still take up its padding, so it is switched off and the badge
        // shrinks to its icon.
        caption.SetActive(text.Length > 0);
    }
}
