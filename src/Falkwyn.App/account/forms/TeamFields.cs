namespace FKW.Common.UI;

/// <summary>The code of a team to join.</summary>
public sealed class UI_TeamCodeField : UI_ValidatedField
{
    protected override string? Refusal(string text) =>
        text.Length == 0 ? "Ref_0604_code_empty" : FKW_Tools.IsTeamCodeValid(text) ? null : "Ref_0611_code_invalid";
}

/// <summary>The code on a voucher.</summary>
public sealed class UI_VoucherField : UI_ValidatedField
{
    protected override string? Refusal(string text) =>
        text.Length == 0 ? "Ref_0604_code_empty" : FKW_Tools.IsVoucherCodeValid(text) ? null : "Ref_0611_code_invalid";
}

/// <summary>A new team's name. A banned word is starred out, so that the player sees which one it was.</summary>
public sealed class UI_TeamNameInputField : UI_ValidatedField
{
    public const string NameError = "Ref_0624_team_name_error";

    protected override string? Refusal(string text)
    {
        if (!FKW_Tools.IsTeamNameValid(text))
        {
            return text.Length == 0 ? "Ref_0604_code_empty" : NameError;
        }

        if (TextUtilities.Instance.IsWordValid(text) is not (Censored: true, var starred))
        {
            return null;
        }

        InputText.Text = starred;
        return NameError;
    }
}
