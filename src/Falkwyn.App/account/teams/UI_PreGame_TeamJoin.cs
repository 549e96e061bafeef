namespace FKW.Common.UI;

/// <summary>The dialog that joins a team.</summary>
public sealed class UI_PreGame_TeamJoinArgs(object? owner)
    : UI_BaseArgs(owner, Id, UI_LayerType.dialouge, forceSingle: true, priority: true)
{
    public const string Id = "team_join";
}

/// <summary>Sends a team's code, typed or scanned. The code is the key of the team's game.</summary>
public sealed class UI_PreGame_TeamJoin(FormButtons buttons, UI_TeamJoinInputGroup _teamJoinInputGroup)
    : UI_FormDialog<UI_PreGame_TeamJoinArgs>(buttons)
{
    protected override void Submit()
    {
        if (_teamJoinInputGroup.IsValidated())
        {
            Call("JoinTeam", _teamJoinInputGroup.Content, ("Ref_0533_join_team_error", "Ref_0534_join_team_error_info"));
        }
    }

    protected override void OnEnable()
    {
        QR_InputController.OnQrCompleted += _teamJoinInputGroup.InjectInput;
        WhenDisabled(() => QR_InputController.OnQrCompleted -= _teamJoinInputGroup.InjectInput);
    }
}
