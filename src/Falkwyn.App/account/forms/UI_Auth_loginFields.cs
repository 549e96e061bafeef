namespace FKW.Common.UI;

/// <summary>The address and password of an account that exists.</summary>
public sealed class UI_Auth_loginFields(UI_EmailField _email, UI_PasswordField _password, UI_FeedbackTxt feedback)
    : UI_FieldGroup(feedback, "Ref_0213_login_error", _email, _password)
{
    public string Email => _email.ContentTxt;

    public string Pass => _password.ContentTxt;

    /// <summary>Fills in the address, and judges it as if the player had typed it.</summary>
    public void InjectEmail(string email) => _email.InsertText(email);
}

/// <summary>An address alone.</summary>
public sealed class UI_EmailInputGroup(UI_EmailField _email, UI_FeedbackTxt feedback)
    : UI_FieldGroup(feedback, "Ref_0213_login_error", _email)
{
    public string Email => _email.ContentTxt;
}
