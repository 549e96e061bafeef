/*
 * Requests the reset mail for a typed address. The base's Submit calls Send once the field is
 * valid, and OnPassworReset brings the outcome to OnResult.
 */
namespace FKW.Common.UI;

/// <summary>The dialog for a forgotten password.</summary>
public sealed class UI_PassRequestArgs(object? owner) : UI_BaseArgs(owner, Id, UI_LayerType.dialouge, forceSingle: true)
{
    public const string Id = "pass_request_block";
}

/// <summary>Asks for a mail with a link that resets the password.</summary>
public sealed class UI_PassResetDia(FormButtons buttons, UI_EmailInputGroup fields) : UI_AccountDialog<UI_PassRequestArgs>(
    buttons,
    fields,
    "Password reset",
    ("Ref_0225_pass_reset_success", "Ref_0226_pass_reset_success"),
    ("Ref_0223_pass_reset_error", "Ref_0224_pass_reset_error"))
{
    private readonly UI_EmailInputGroup _EmailInputGroup = fields;

    /// <summary>
    /// Unlike the password change, this takes the address from the form, not from the session.
    /// </summary>
    protected override void Send() => Backend.Service.ResetPassword(_EmailInputGroup.Email);

    protected override void OnCreate()
    {
        var service = Backend.Service;
        service.OnPassworReset += OnResult;
        // Without this a destroyed dialog would still be called with later results.
        WhenDestroyed(() => service.OnPassworReset -= OnResult);
    }
}
