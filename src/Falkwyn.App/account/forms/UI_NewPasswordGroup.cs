/*
 * Adds to the field checks of UI_FieldGroup that both passwords are equal. The comparison runs
 * after an accepted password edit and again in IsValidated, because a mismatch leaves both fields
 * counted as passed.
 */
namespace FKW.Common.UI;

/// <summary>A form in which a new password is typed twice, after one other field.</summary>
public abstract class UI_NewPasswordGroup(
    UI_ValidatedField first, UI_ValidatedPassField _password1, UI_ValidatedPassField _password2, UI_FeedbackTxt feedback)
    : UI_FieldGroup(feedback, "Ref_0214_signup_error", first, _password1, _password2)
{
    public string Pass1 => _password1.ContentTxt;

    public string Pass2 => _password2.ContentTxt;

    protected string First => first.ContentTxt;

    /// <summary>
    /// The passwords are compared only once every field has passed, so an incomplete form gets one
    /// message, not two.
    /// </summary>
    public override bool IsValidated() => base.IsValidated() && PassMatch();

    public bool PassMatch()
    {
        if (Pass1 == Pass2)
        {
            return true;
        }

        InjectErrorMessage(Loc.Text("Ref_0215_signup_error"));
        _password1.SetError();
        _password2.SetError();
        return false;
    }

    protected override void OnAccepted(UI_ValidatedField input)
    {
        // Nothing is compared while either password is empty, so typing the first one brings no
        // complaint about the second; an accepted edit of the other field brings none either.
        if (input != first && Pass1.Length > 0 && Pass2.Length > 0)
        {
            PassMatch();
        }
    }
}

/// <summary>The fields of a new account.</summary>
public sealed class UI_Auth_signupFields(
    UI_EmailField email, UI_ValidatedPassField password1, UI_ValidatedPassField password2, UI_FeedbackTxt feedback)
    : UI_NewPasswordGroup(email, password1, password2, feedback)
{
    public string Email => First;
}

/// <summary>The current password and the new one.</summary>
public sealed class UI_Auth_passChangeFields(
    UI_PasswordField password0, UI_ValidatedPassField password1, UI_ValidatedPassField password2, UI_FeedbackTxt feedback)
    : UI_NewPasswordGroup(password0, password1, password2, feedback)
{
    public string Pass0 => First;
}
