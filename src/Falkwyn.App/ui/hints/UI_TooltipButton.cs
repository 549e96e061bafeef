namespace FKW.Common.UI;

/// <summary>A button that opens a tooltip on itself, or closes the one that it opened.</summary>
public sealed class UI_TooltipButton(string _tooltipTextKey, bool appLevel = true) : UI_Button
{
    protected override void OnCreate() => Button.Clicked += Toggle;

    private void Toggle()
    {
        IUI_Manager manager = appLevel ? AppUI.Instance : SC_Game.Instance!.GameController.GameUI;
        if (manager.HasOpenUI(this))
        {
            manager.ClearOwnersUIs(this);
        }
        else
        {
            manager.AddUI(new UI_TooltipArgs(this, Node, Loc.Text(_tooltipTextKey)));
        }
    }
}
