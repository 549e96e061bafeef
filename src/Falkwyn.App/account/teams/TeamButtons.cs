using static FKW.Common.VO_GameCard;

namespace FKW.Common.UI;

/// <summary>Opens the dialog that joins a team.</summary>
public sealed class UI_BtnJoinTeam : UI_Button
{
    protected override void OnStart() => Button.Clicked += () => AppUI.Instance.AddUI(new UI_PreGame_TeamJoinArgs(this));
}

/// <summary>Opens the dialog that redeems a voucher.</summary>
public sealed class UI_BtnVoucherRedeem : UI_Button
{
    protected override void OnStart() => Button.Clicked += () => AppUI.Instance.AddUI(new UI_PreGameVoucherRedeemArgs(this));
}

/// <summary>Lets the leader of a game that is not over show the team's code, while the team has room.</summary>
public sealed class UI_Btn_AddMember(Label _btnTxt) : UI_Button, iDatSubscriber
{
    public void OnDataSub() => ConfigureUI();

    public void ConfigureUI() => this.Guarded(() =>
    {
        var mayInvite = DAT_Leader.Instance.IsLeader() && !DAT_TeamMembers.IsFull
            && AppRoot.Session.SelectedGame?.CurrentCardState is CardState.resumable or CardState.startable or CardState.startsSoon;
        _btnTxt.Text = mayInvite ? "+ Team Member" : "Team Members";
        SetInteractable(mayInvite);
    });

    protected override void OnCreate()
    {
        DAT_Leader.Follow(this, ConfigureUI);
        DAT_TeamMembers.Follow(this, ConfigureUI);
    }

    protected override void OnEnable() => ConfigureUI();

    protected override void OnStart() => Button.Clicked += () =>
    {
        if (DAT_Leader.Instance.IsLeader() && !DAT_TeamMembers.IsFull)
        {
            AppUI.Instance.AddUI(new UI_PregGame_TeamAddArgs(this));
        }
    };
}
