namespace FKW.Common.UI;

/// <summary>The two buttons of a form.</summary>
public sealed record FormButtons(UI_Button Affirmative, UI_Button Negative);

/// <summary>A dialog that sends what is typed into it. It stays open, with its entries, when that fails.</summary>
public abstract class UI_FormDialog<TArgs>(FormButtons buttons) : UI_ViewInstance<TArgs>
    where TArgs : UI_BaseArgs
{
    protected FormButtons Buttons => buttons;

    public override void OnDataSet()
    {
        base.OnDataSet();
        buttons.Affirmative.Button.Clicked += Submit;
        buttons.Negative.Button.Clicked += Cancel;
    }

    protected abstract void Submit();

    protected virtual void Cancel() => Data?.Remove();

    protected void Notify(string titleKey, string bodyKey, string message = "") =>
        AppUI.Instance.AddUI(new UI_NotificationArgs(this, Loc.Text(titleKey), Loc.Text(bodyKey, message)));

    protected void Warn(string titleKey, string bodyKey, string message) =>
        AppUI.Instance.AddUI(new UI_NotificationWarnArgs(this, Loc.Text(titleKey), Loc.Text(bodyKey, message)));

    /// <summary>Calls a cloud function once, with the whole dialog locked until it answers. Success closes the dialog.</summary>
    protected void Call(string function, string payload, (string Title, string Body) failureKeys, Action<string>? succeeded = null)
    {
        SetComponentInteractable(false);
        Backend.Service.QueueCloudTask<string>(function, payload, 0, (ok, message, _, _) =>
        {
            if (ok)
            {
                Data?.Remove();
                succeeded?.Invoke(message);
            }
            else
            {
                SetComponentInteractable(true);
                Warn(failureKeys.Title, failureKeys.Body, message);
            }
        });
    }
}
