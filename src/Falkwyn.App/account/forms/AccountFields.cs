namespace FKW.Common.UI;

/// <summary>A bare mail address. The spaces that a paste brings around it are dropped, and the field shows it without them.</summary>
public sealed class UI_EmailField : UI_ValidatedField
{
    protected override string? Refusal(string text)
    {
        var address = text.Trim();
        if (address.Length != text.Length)
        {
            InputText.Text = address;
        }

        return FKW_Tools.IsEmailValid(address) ? null : "Ref_0211_email_error";
    }
}

/// <summary>A password that exists already, and so need not meet today's rules.</summary>
public sealed class UI_PasswordField : UI_ValidatedField
{
    protected override string? Refusal(string text) => FKW_Tools.IsPasswordValid(text, useRules: false) ? null : "Ref_0212_p1_error_valid";
}

/// <summary>A new password.</summary>
public sealed class UI_ValidatedPassField : UI_ValidatedField
{
    protected override string? Refusal(string text) => FKW_Tools.IsPasswordValid(text, useRules: true) ? null : "Ref_0212_p1_error_valid";
}
