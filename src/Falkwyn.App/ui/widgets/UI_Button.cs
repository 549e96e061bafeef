namespace FKW.Common.UI;

/// <summary>A bound widget on a button. Its view can lock it.</summary>
public class UI_Button : UI_Base
{
    public Button Button => field ??= Node.Require<Button>();

    public override void SetInteractable(bool _state)
    {
        if (Node.Get<Button>() is { } button)
        {
            button.Interactable = _state;
        }
    }
}
