namespace FKW.Common.UI;

/// <summary>A bound widget on a video player.</summary>
public class UI_VideoWidget : UI_Base
{
    public UI_VideoPlayer VideoWidget => field ??= Node.Require<UI_VideoPlayer>();

    public override void SetInteractable(bool _state) => VideoWidget.SetActive(_state);
}
