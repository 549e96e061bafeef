/*
 * Flips the shared mute switch on a click, and changes the picture through the manager's event, so
 * that a change made elsewhere shows here too.
 */
namespace FKW.Common;

/// <summary>A button that flips the mute switch and shows its state.</summary>
public sealed class FKW_AudioMuteControl(Button _tog, Image _img, Sprite? _togOn, Sprite? _togOff) : Component
{
    protected override void OnCreate()
    {
        var manager = FKW_AudioManager.Instance;
        manager.OnMuteToggle += ShowState;
        WhenDestroyed(() => manager.OnMuteToggle -= ShowState);
    }

    protected override void OnStart()
    {
        // The event reports only later changes, so the first picture is set here.
        ShowState();
        _tog.Clicked += () => FKW_AudioManager.Instance.Mute = !FKW_AudioManager.Instance.Mute;
    }

    private void ShowState() => _img.Sprite = FKW_AudioManager.Instance.Mute ? _togOff : _togOn;
}
