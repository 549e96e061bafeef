namespace FKW.Common.UI;

/// <summary>The form that creates an account.</summary>
public sealed class UI_Auth_Signup(UI_Auth_signupFields _signupFields, UI_CheckCollection _checkCollection, Button submit, Button toggle)
    : UI_Auth_Panel(submit, toggle)
{
    public override void SubmitForm()
    {
        if (_signupFields.IsValidated())
        {
            if (_checkCollection.IsValidated())
            {
                FKW_Logger.Log("Signup valid, starting process");
                Backend.Service.SignUpAsync(_signupFields.Email, _signupFields.Pass1);
                return;
            }

            _signupFields.InjectErrorMessage(Loc.Text("Ref_0216_signup_error"));
        }

        // The player's slip, which the form has shown; nothing has gone wrong in the app.
        FKW_Logger.Log("Signup refused, fields not validated");
    }

    public override void ResetUI()
    {
        _signupFields.ResetUI();
        _checkCollection.ResetUI();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var service = Backend.Service;
        service.OnSignup += OnSignUp;
        WhenDisabled(() => service.OnSignup -= OnSignUp);
    }

    /// <param name="message">After a success, what kept the verification mail from going, if anything did.</param>
    private void OnSignUp(bool success, string message)
    {
        SetInteractable(true);
        AppUI.Existing?.AddUI((success, message.Length > 0) switch
        {
            (true, false) => new UI_NotificationArgs(this, "Sign up complete!", "Please check your email for an account verification link."),
            (true, true) => new UI_NotificationWarnArgs(
                this, Loc.Text("Ref_0543_verification_fail"), Loc.Text("Ref_0544_verification_body", message)),
            _ => new UI_NotificationWarnArgs(this, "Sign up failure!", message),
        });
    }
}
