namespace FKW.Common;

/// <summary>Has the server make one kind of team-wide change, one call at a time, behind the progress dialog.</summary>
public abstract class TeamFunctionManager<T>(string function, string displayName) : VolatileSingleton<T>
    where T : TeamFunctionManager<T>
{
    private string _errorCode = "";

    public string LastError => FKW_Tools.ParseFunctionError(_errorCode, displayName);

    protected bool IsCalling { get; private set; }

    /// <summary>While a call is in flight this only opens the dialog again, which that call's answer then updates.</summary>
    protected void Call(string payload, Func<FunctionState, UI_FunctionUIArgs> dialog, Action? answered = null)
    {
        AppUI.Instance.AddUI(dialog(FunctionState.Loading));
        if (IsCalling)
        {
            return;
        }

        IsCalling = true;
        Backend.Service.QueueCloudTask<string>(function, payload, 0, (success, message, data, code) =>
        {
            FKW_Logger.Log($"Function call complete, Message: {message}, Data: {data}, Code: {code}");
            (_errorCode, IsCalling) = (code, false);
            if (this.IsAlive())
            {
                AppUI.Instance.AddUI(dialog(success ? FunctionState.Success : FunctionState.Failure));
            }

            answered?.Invoke();
        });
    }

    // The dialog is the app's, and would outlive the game with a retry that has nothing to act on.
    protected override void OnDestroy() => AppUI.Existing?.ClearOwnersUIs(this);
}
