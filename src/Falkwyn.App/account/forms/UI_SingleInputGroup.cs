namespace FKW.Common.UI;

/// <summary>A form of one code or name.</summary>
public abstract class UI_SingleInputGroup(UI_ValidatedField _inputField, UI_FeedbackTxt feedback, string incompleteKey)
    : UI_FieldGroup(feedback, incompleteKey, _inputField)
{
    public string Content => _inputField.ContentTxt;

    /// <summary>As if the player had typed it.</summary>
    public void InjectInput(string text) => _inputField.InsertText(text);
}

/// <summary>The form of the join dialog.</summary>
public sealed class UI_TeamJoinInputGroup(UI_TeamCodeField input, UI_FeedbackTxt feedback)
    : UI_SingleInputGroup(input, feedback, "Ref_0611_code_invalid");

/// <summary>The form of the dialog that creates a team.</summary>
public sealed class UI_TeamNameInputGroup(UI_TeamNameInputField input, UI_FeedbackTxt feedback)
    : UI_SingleInputGroup(input, feedback, UI_TeamNameInputField.NameError);

/// <summary>The form of the voucher dialog.</summary>
public sealed class UI_VoucherInputGroup(UI_VoucherField input, UI_FeedbackTxt feedback)
    : UI_SingleInputGroup(input, feedback, "Ref_0611_code_invalid");
