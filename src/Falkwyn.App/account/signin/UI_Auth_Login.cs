namespace FKW.Common.UI;

/// <summary>The sign-in form. It offers an account that is not verified yet another mail.</summary>
public sealed class UI_Auth_Login(UI_Auth_loginFields _loginFields, Button submit, Button _forgottenPass, Button toggle)
    : UI_Auth_Panel(submit, toggle)
{
    private bool _waiting;

    public override void SubmitForm()
    {
        if (!_loginFields.IsValidated())
        {
            // The form marks the field and says what is wrong with it.
            FKW_Logger.LogWarning("Not logging in, fields failed validation");
            return;
        }

        SetWaiting(true);
        Backend.Service.SignIn(_loginFields.Email, _loginFields.Pass);
    }

    public void ForgotPass() => AppUI.Instance.AddUI(new UI_PassRequestArgs(this));

    /// <summary>
    /// Empties the form but for the address of the account on this phone: the one just signed up and waiting for its link, or
    /// one whom the server signed out.
    /// </summary>
    public override void ResetUI()
    {
        _loginFields.ResetUI();
        var user = AppRoot.Session.User;
        if ((user._authState && user._email.Length > 0 ? user._email : Backend.Service.EndedSessionEmail) is { } email)
        {
            _loginFields.InjectEmail(email);
        }
    }

    // While an unverified account is signed in even a refused attempt reports a state change, which must not wipe the form.
    public override void OnToggled()
    {
        if (!_waiting)
        {
            ResetUI();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _forgottenPass.Clicked += ForgotPass;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var service = Backend.Service;
        service.OnSignin += OnSignIn;
        WhenDisabled(() => service.OnSignin -= OnSignIn);
    }

    private void SetWaiting(bool waiting)
    {
        _waiting = waiting;
        SetInteractable(!waiting);
    }

    private void OnSignIn(bool success, string message)
    {
        FKW_Logger.Log("Auth login UI received on Signin event");
        SetWaiting(false);
        if (!success)
        {
            _loginFields.InjectErrorMessage(message);
            return;
        }

        ResetUI();
        if (AppRoot.Session.User is { _authState: true, _varifiedState: true })
        {
            FKW_Logger.Log("User verified, should progress to game state");
        }
        else if (AppRoot.Session.User._authState)
        {
            FKW_Logger.LogWarning("User not verified, offer to resent verification.");
            const string Body = "Your account has not been verified, please check your email and spam folder for the confirmation. "
                + "Would you like to resend the verification email?";
            AppUI.Instance.AddUI(new UI_DecisionDialogueArgs(this, "Verification required", Body, "Resend", "Cancel", Resend));
        }
    }

    private void Resend() => Backend.Service.SendVerificationEmail((sent, message) =>
    {
        if (!sent)
        {
            var body = $"Verification email not sent: {message}";
            AppUI.Instance.AddUI(new UI_NotificationWarnArgs(this, "Verification Email failure", body));
        }
    });
}
