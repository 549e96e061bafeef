/*
 * Shows the minimum version on sem_ver_fail and hides the panel on rem_con_fail; other states
 * leave its visibility alone.
 */
using static FKW.Common.SC_Init;

namespace FKW.Common.UI;

/// <summary>The panel for an app that is older than the server accepts.</summary>
public sealed class UI_Init_low_version(CanvasGroup _cGroup, Label _infoText) : InitStateWidget
{
    protected override void OnStart()
    {
        // Written before base.OnStart, so that a state handled from then on replaces the
        // placeholder instead of being overwritten by it.
        ShowMinimum(" ??? ");
        base.OnStart();
    }

    protected override void OnInitState(InitiStates state)
    {
        if (state == InitiStates.sem_ver_fail)
        {
            ShowMinimum(Backend.Config.app_minimum_version);
            _cGroup.SetCanvasGroup(true);
        }
        else if (state == InitiStates.rem_con_fail)
        {
            _cGroup.SetCanvasGroup(false);
        }
    }

    private void ShowMinimum(string version) => _infoText.Text = Loc.Text("Ref_0105_version_too_low", version);
}
