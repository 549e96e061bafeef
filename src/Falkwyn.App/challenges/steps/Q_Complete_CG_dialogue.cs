/*
 * Turns the leader's click into one queued step write for the POI, and lets the answer decide
 * whether the button can be used again. SetPoiData and SetCG_Data must both have supplied their
 * data before a click has any effect.
 */
namespace FKW.Quest.UI;

/// <summary>The button with which the leader closes a dialogue for the whole team, and collects what it gives.</summary>
public sealed class Q_Complete_CG_dialogue : UI_Button, I_poi_bound, I_CG_Dialogue_bound
{
    private Q_PoiController? _poiCon;
    private Q_VO_CGD? _CG_Content;
    private QPoiSteps _targetStep;
    private bool _writingActions;

    public void SetPoiData(FKW_PoiController? poi) => _poiCon = poi as Q_PoiController;

    public void SetCG_Data(Q_VO_CGD? content, int targetStep) => (_CG_Content, _targetStep) = (content, (QPoiSteps)targetStep);

    protected override void OnCreate() => Button.Clicked += OnClick;

    private void OnClick()
    {
        if (!Game.IsLeader)
        {
            FKW_Logger.Log("Running DX Close, supporter actions");
            return;
        }

        if (_poiCon is null || _CG_Content is null || _writingActions || _targetStep is not (QPoiSteps.DIALOG1 or QPoiSteps.DIALOG2))
        {
            return;
        }

        _writingActions = true;
        SetInteractable(false);
        // The check above has left only the two dialogue steps, so the second branch can only mean
        // DIALOG2.
        var reason = _targetStep == QPoiSteps.DIALOG1 ? "d1_action" : "d2_action";
        var callback = Writes.Logged($"Error applying CG {(int)_targetStep} actions: ", OnActions);
        Game.Actions.EnqueActions(_poiCon.StepWrite(Node, _targetStep, _CG_Content, reason, callback));
    }

    private void OnActions(bool ok)
    {
        _writingActions = false;
        // After a success the button stays disabled, so the dialogue's actions are not queued
        // again; after a failure it is enabled for another try.
        SetInteractable(!ok);
    }
}
