namespace FKW.Common.UI;

/// <summary>A dialog that makes one request about the account. Once it is cancelled, the result is no longer heard.</summary>
/// <param name="action">What the log calls the request.</param>
public abstract class UI_AccountDialog<TArgs>(
    FormButtons buttons,
    UI_FieldGroup fields,
    string action,
    (string Title, string Body) successKeys,
    (string Title, string Body) failureKeys)
    : UI_FormDialog<TArgs>(buttons)
    where TArgs : UI_BaseArgs
{
    protected abstract void Send();

    protected sealed override void Submit()
    {
        // The group has said which field is wrong and why, as the sign-up form does.
        if (!fields.IsValidated())
        {
            return;
        }

        // First, because a request that cannot be made answers at once.
        Buttons.Affirmative.SetInteractable(false);
        Send();
    }

    protected void OnResult(bool success, string message)
    {
        Buttons.Affirmative.SetInteractable(true);
        if (success)
        {
            Data?.Remove();
            Notify(successKeys.Title, successKeys.Body);
        }
        else
        {
            // A refused password or address, or a lost connection; the cloud service has logged any fault behind it as an error.
            FKW_Logger.LogWarning($"{action} failed, reason: {message}");
            Warn(failureKeys.Title, failureKeys.Body, message);
        }
    }
}
