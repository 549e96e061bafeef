/*
 * Asks the cloud service to delete the account and listens for the outcome. The base class
 * validates the fields and calls Send; the answer comes back through the OnAccountDelete event to
 * the base's OnResult.
 */
namespace FKW.Common.UI;

/// <summary>The dialog that deletes the account.</summary>
public sealed class UI_DeleteAccArgs(object? owner) : UI_BaseArgs(owner, Id, UI_LayerType.dialouge, forceSingle: true)
{
    public const string Id = "delete_acc_block";
}

/// <summary>Deletes the signed-in account, whichever address is typed.</summary>
public sealed class UI_DeleteAccDia(FormButtons buttons, UI_Auth_loginFields fields) : UI_AccountDialog<UI_DeleteAccArgs>(
    buttons,
    fields,
    "Account deletion",
    ("Ref_0229_account_delete_success", "Ref_0230_account_delete_success"),
    ("Ref_0219_account_delete_error", "Ref_0220_account_delete_error"))
{
    /// <summary>
    /// Kept under its own type because Send reads the address and password from it.
    /// </summary>
    private readonly UI_Auth_loginFields _loginFields = fields;

    protected override void Send() => Backend.Service.DeleteAccount(_loginFields.Email, _loginFields.Pass);

    protected override void OnCreate()
    {
        // The local makes sure the handler is removed from the very object it was added to.
        var service = Backend.Service;
        service.OnAccountDelete += OnResult;
        WhenDestroyed(() => service.OnAccountDelete -= OnResult);
    }
}
