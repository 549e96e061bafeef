namespace FKW.Quest.UI;

/// <summary>The leader's button that gives the team's focus back to a POI whose next content group is waiting.</summary>
public sealed class Q_PoiContextActionBtn(Button _button, CollapsableLayout _layoutButton, Label _buttonTxt) : LivePoiWidget
{
    private bool MayContinue =>
        Game.IsLeader && _poiCon is { Step: >= (int)QPoiSteps.CG_START and < (int)QPoiSteps.CG_END } && !Game.Focus.HasFocus();

    protected override void Subscribe()
    {
        base.Subscribe();
        Game.Bus.OnPoiFocusChange.Follow(this, Redraw);

        // A member who takes the lead in this very view needs the button at once.
        Game.Bus.OnTeamLeaderChanged.Follow(this, Redraw);
        _button.Clicked += OnClick;
    }

    protected override void ConfigureUI()
    {
        _layoutButton.SetCollapsableDiv(MayContinue && _poiCon!.Status < QuestStates.COMPLETE);
        _buttonTxt.Text = Loc.Text("Ref_1036_poi_continue");
    }

    private void OnClick()
    {
        if (!MayContinue)
        {
            return;
        }

        Game.Focus.TakeFocus(_poiCon!.Key);
        if (ViewInstance is { } view)
        {
            FKW_Logger.Log("POI continue button should now remove the details panel.");
            view.Remove();
        }
    }
}
