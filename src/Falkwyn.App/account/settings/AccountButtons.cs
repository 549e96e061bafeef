namespace FKW.Common.UI;

/// <summary>Opens the dialog that changes the password.</summary>
public sealed class UI_Btn_changePassword : UI_MenuEntry
{
    protected override void OnClick()
    {
        Complete();
        AppUI.Instance.AddUI(new UI_PassChangeArgs(this));
    }
}

/// <summary>Opens the dialog that deletes the account, after a warning.</summary>
public sealed class UI_Btn_deleteAccount : UI_MenuEntry
{
    protected override void OnClick() => AppUI.Instance.AddUI(new UI_DecisionDialogueArgs(
        this, Loc.Text("Ref_0415_danger"), Loc.Text("Ref_0416_delete_warning"), Loc.Text("Ref_0417_im_sure"), Loc.Text("Ref_0414_cancel"),
        () =>
        {
            Complete();
            AppUI.Instance.AddUI(new UI_DeleteAccArgs(this));
        }));
}

/// <summary>Signs out; the app root then changes the scene.</summary>
public sealed class UI_Btn_logout : UI_MenuEntry
{
    protected override void OnClick()
    {
        Complete();
        FKW_Logger.Log("Logout");
        AppRoot.Session.SelectedGame = null;
        Backend.Service.SignOut();
    }
}
