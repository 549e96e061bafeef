using static FKW.Common.SC_Init;

namespace FKW.Common.UI;

/// <summary>Brings up the init scene's panels while a check has failed.</summary>
public sealed class UI_Init_info_group(Animator _anim) : InitStateWidget
{
    public const string ShowParameter = "show_info";

    protected override void OnInitState(InitiStates state) =>
        _anim.SetBool(ShowParameter, state is InitiStates.rem_con_fail or InitiStates.sem_ver_fail);
}
