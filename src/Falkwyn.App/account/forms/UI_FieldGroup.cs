namespace FKW.Common.UI;

/// <summary>The fields of one form: it shows what they refuse, and knows whether each passed when it was last edited.</summary>
/// <param name="incompleteKey">
/// What the form says when it is submitted before every field has passed; it may name the first field that has not, {0}, and say
/// what is wrong with it, {1}.
/// </param>
public abstract class UI_FieldGroup(UI_FeedbackTxt _feedbackMessage, string incompleteKey, params UI_ValidatedField[] fields) : UI_Base
{
    private readonly HashSet<UI_ValidatedField> _valid = [];

    /// <summary>Shows why, if it is not.</summary>
    public virtual bool IsValidated()
    {
        if (fields.FirstOrDefault(input => !_valid.Contains(input)) is not { } wrong)
        {
            return true;
        }

        var name = wrong.Caption.Length > 0 ? Loc.Text(wrong.Caption) : "";
        InjectErrorMessage(Loc.Text(incompleteKey, name, wrong.Problem ?? ""));
        wrong.SetError();
        return false;
    }

    public void InjectErrorMessage(string message) => _feedbackMessage.ShowMessage(message);

    public override void ResetUI()
    {
        _valid.Clear();
        Array.ForEach(fields, input => input.ResetUI());
    }

    protected virtual void OnAccepted(UI_ValidatedField input) { }

    protected override void OnCreate()
    {
        foreach (var input in fields)
        {
            input.OnEndEdit += (success, message) => OnEndEdit(input, success, message);
        }
    }

    private void OnEndEdit(UI_ValidatedField input, bool success, string message)
    {
        if (success)
        {
            _valid.Add(input);
            OnAccepted(input);
        }
        else
        {
            _valid.Remove(input);
            InjectErrorMessage(message);
        }
    }
}
