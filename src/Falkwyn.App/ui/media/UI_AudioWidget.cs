namespace FKW.Common.UI;

/// <summary>A bound widget on an audio player.</summary>
public class UI_AudioWidget : UI_Base
{
    public UI_AudioPlayer AudioWidget => field ??= Node.Require<UI_AudioPlayer>();

    public override void SetInteractable(bool _state) => AudioWidget.SetActive(_state);
}
