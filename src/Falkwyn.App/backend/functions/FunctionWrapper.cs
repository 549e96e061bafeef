namespace FKW.Common.Util;

/// <summary>
/// One queued call of a cloud function: its attempts, each after a longer wait, and the one answer to its caller. A call that
/// <paramref name="isForSomeoneElse"/> says was queued for a player who has since signed out is dropped before its next attempt,
/// as it would go without a sign-in or as another player.
/// </summary>
internal sealed class FunctionWrapper<T>(
    ICloudServiceAdapter service,
    string funcID,
    object? data,
    FunctionCallback<T>? callback,
    int retryMax,
    Func<bool>? isForSomeoneElse = null)
{
    /// <summary>The error code of a call that was dropped unsent.</summary>
    public const string Dropped = "canceled";

    private const int BackOffMilli = 1000;

    private readonly string _functionID = Guid.NewGuid().ToString();
    private readonly List<string> _errors = [];
    private int _retryCounter;

    public event Action<object>? OnComplete;

    public void Start()
    {
        service.InvokeFunctionEvent(_functionID);
        Attempt().Forget();
    }

    private async Task Attempt()
    {
        if (_retryCounter > 0)
        {
            await Time.Delay(_retryCounter * BackOffMilli);
        }

        if (isForSomeoneElse?.Invoke() == true)
        {
            FKW_Logger.Log($"Function {funcID} dropped: the player it was queued for has signed out");
            Finish(false, Loc.Text("Ref_0501_cloud_func_canceled"), default, Dropped);
            service.InvokeEndFunctionEvent(_functionID, false);
            return;
        }

        service.CloudFunction<T>(funcID, data, OnResult);
    }

    private void OnResult(bool success, string message, T? result, string errorCode, bool breakout)
    {
        if (!success)
        {
            FKW_Logger.Log($"Function task retry {++_retryCounter}");
        }

        if (success || breakout || _retryCounter >= retryMax)
        {
            Finish(success, message, result, errorCode);
        }
        else
        {
            _errors.Add(message);
            Attempt().Forget();
        }

        service.InvokeEndFunctionEvent(_functionID, success);
        if (!success)
        {
            FKW_ConnectionWatcher.Instance.ForceCheck();
        }
    }

    private void Finish(bool success, string message, T? result, string errorCode)
    {
        if (callback is null)
        {
            FKW_Logger.LogError($"Cannot pass result back to Function caller of function {funcID} due to missing callback");
        }
        else
        {
            ErrorGuard.Run(
                $"Error passing result back to Function caller of function {funcID} due to",
                () => callback(success, message, result, errorCode));
        }

        LogStatus(success);
        OnComplete?.Invoke(this);
    }

    private void LogStatus(bool success)
    {
        if (success)
        {
            FKW_Logger.Log($"Function {funcID} succeeded {_retryCounter} attempts");
            return;
        }

        FKW_Logger.LogWarning($"Function {funcID} failed after {_retryCounter} attempts");
        foreach (var (index, error) in _errors.Index())
        {
            FKW_Logger.LogWarning($"      Attempt {index + 1}: {error}");
        }
    }
}
