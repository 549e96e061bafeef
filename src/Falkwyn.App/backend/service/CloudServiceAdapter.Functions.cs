/*
 * Calls cloud functions by name, either once or through a `FunctionWrapper` that is given a retry
 * count. `CallOnce` makes the single attempt and turns the reply or the error into one outcome for
 * the callback. The start and completion events are raised through the two public methods below.
 */
using Falkwyn.Cloud;

namespace FKW.Common;

public sealed partial class CloudServiceAdapter
{
    private FunctionClient? _functions;

    public event Action<string>? OnFunctionStarted;

    public event Action<string, bool>? OnFunctionCompleted;

    public void QueueCloudTask<T>(string _funcID, object? _data, int _retry, FunctionCallback<T>? callback)
    {
        FKW_Logger.Log($"Adding: {_funcID} function to function queue");
        // The account is noted when the call is queued. The wrapper's last argument turns true
        // once that account is no longer the current one; for a call queued with nobody signed in
        // it stays false.
        var player = _auth?.CurrentUser?.Uid;
        var wrapper = new FunctionWrapper<T>(
            this, _funcID, _data, callback, _retry, () => player is not null && _auth?.CurrentUser?.Uid != player);
        wrapper.OnComplete += _ => FKW_Logger.Log("Function wrapper reports completed");
        wrapper.Start();
    }

    public void CloudFunction<T>(string _funcID, object? _data, FunctionAttemptCallback<T> callback) =>
        CallOnce(_funcID, _data, callback).Forget();

    /// <summary>
    /// C# lets only the declaring class raise an event, so other classes announce an attempt
    /// through this method and the next.
    /// </summary>
    public void InvokeFunctionEvent(string _uuid) => OnFunctionStarted?.Invoke(_uuid);

    public void InvokeEndFunctionEvent(string _uuid, bool _success) => OnFunctionCompleted?.Invoke(_uuid, _success);

    private async Task CallOnce<T>(string name, object? data, FunctionAttemptCallback<T> callback)
    {
        FunctionOutcome<T> outcome;
        if (_functions is null || string.IsNullOrEmpty(name))
        {
            FKW_Logger.LogError($"Cannot call function \"{name}\": it has no name, or the cloud services have not started");
            // Without this yield the callback would run before `CloudFunction` has returned to its
            // caller.
            await Task.Yield();
            outcome = new(false, Loc.Text("Ref_0509_cloud_func_error"));
        }
        else
        {
            var reply = "";
            // Null and strings are sent as they are, so a string that already holds JSON is not
            // encoded twice; other data is turned into JSON.
            var error = await CloudTasks.Attempt(async () =>
                reply = await _functions.CallAsync(name, data is null or string ? (string?)data : FKW_Tools.ToJson(data)));
            outcome = error is null ? FunctionOutcome<T>.OfReply(name, reply) : FunctionOutcome<T>.OfError(name, error);
        }

        callback(outcome.Success, outcome.Message, outcome.Result, outcome.ErrorCode, outcome.Breakout);
    }
}
