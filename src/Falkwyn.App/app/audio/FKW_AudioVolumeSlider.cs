namespace FKW.Common;

/// <summary>Sets the master volume from the slider on its node, which is locked while sound is muted.</summary>
public sealed class FKW_AudioVolumeSlider : Component
{
    private Slider _slider => Node.Require<Slider>();

    protected override void OnCreate()
    {
        var manager = FKW_AudioManager.Instance;
        manager.OnMuteToggle += Refresh;
        WhenDestroyed(() => manager.OnMuteToggle -= Refresh);
    }

    protected override void OnStart()
    {
        Refresh();
        _slider.ValueChanged += FKW_AudioManager.Instance.SetVolume;
    }

    private void Refresh()
    {
        _slider.Interactable = !FKW_AudioManager.Instance.Mute;
        _slider.Value = FKW_AudioManager.Instance.MasterVol;
    }
}
