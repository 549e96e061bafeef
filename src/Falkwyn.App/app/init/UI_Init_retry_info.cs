/*
 * Shows its panel on rem_con_fail and hides it on sem_ver_fail, the reverse of
 * UI_Init_low_version, so the two swap; other states leave it as it was.
 */
using static FKW.Common.SC_Init;

namespace FKW.Common.UI;

/// <summary>The panel for remote settings that could not be fetched.</summary>
public sealed class UI_Init_retry_info(CanvasGroup _cGroup, Label _infoText) : InitStateWidget
{
    protected override void OnStart()
    {
        _infoText.Text = Loc.Text("Ref_0106_unknown_version");
        base.OnStart();
    }

    protected override void OnInitState(InitiStates state)
    {
        if (state is InitiStates.rem_con_fail or InitiStates.sem_ver_fail)
        {
            _cGroup.SetCanvasGroup(state == InitiStates.rem_con_fail);
        }
    }
}
