/*
 * Sends a password change to the cloud service and hears the outcome through the OnPasswordChanged
 * event, which leads to the base's OnResult.
 */
namespace FKW.Common.UI;

/// <summary>The dialog that changes the password.</summary>
public sealed class UI_PassChangeArgs(object? owner) : UI_BaseArgs(owner, Id, UI_LayerType.dialouge, forceSingle: true)
{
    public const string Id = "pass_change_block";
}

/// <summary>Changes the signed-in account's password.</summary>
public sealed class UI_PassChangeDia(FormButtons buttons, UI_Auth_passChangeFields fields) : UI_AccountDialog<UI_PassChangeArgs>(
    buttons,
    fields,
    "Password change",
    ("Ref_0227_pass_changed_success", "Ref_0228_pass_changed_success"),
    ("Ref_0221_pass_change_error", "Ref_0222_pass_change_error"))
{
    private readonly UI_Auth_passChangeFields _passwordFields = fields;

    /// <summary>
    /// The address comes from the session, as this form has no field for it.
    /// </summary>
    protected override void Send() =>
        Backend.Service.ChangePassword(AppRoot.Session.User._email, _passwordFields.Pass0, _passwordFields.Pass1);

    /// <summary>
    /// Subscribes at creation, before Send can run, because a request that cannot be made answers
    /// at once and would otherwise go unheard.
    /// </summary>
    protected override void OnCreate()
    {
        var service = Backend.Service;
        service.OnPasswordChanged += OnResult;
        WhenDestroyed(() => service.OnPasswordChanged -= OnResult);
    }
}
