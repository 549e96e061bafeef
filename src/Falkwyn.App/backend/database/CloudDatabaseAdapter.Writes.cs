/*
 * Sends changes to the realtime database and reports their outcome to callbacks. Sets and
 * multi-field updates go through Write, which raises the started and completed events around the
 * work under one id. Transactions go through Transact, which raises neither event and reports
 * whether the change was committed. Both catch exceptions with CloudTasks.Attempt and turn them
 * into an error value.
 */
using System.Globalization;
using Falkwyn.Cloud;

namespace FKW.Common;

public sealed partial class CloudDatabaseAdapter
{
    private const string NoMessage = "No message";
    private const string UnknownError = "Ref_0081_MT_unknown_database_error";

    public event Action<string>? OnWriteTaskStarted;

    /// <summary>
    /// Carries the id given to OnWriteTaskStarted, and true when the write ended without an error.
    /// </summary>
    public event Action<string, bool>? OnWriteTaskCompleted;

    /// <summary>
    /// The key comes from the client alone; the path plays no part in it.
    /// </summary>
    public string GetPushID(string path) => Client.NewPushKey();

    public void SetField<T>(string path, T value, Action<bool, string>? callback) => SetObjectAsync(path, value, callback).Forget();

    /// <summary>
    /// Success gives the callback an empty message here, where SetJsonObject gives "No message".
    /// </summary>
    public Task SetObjectAsync<T>(string path, T value, Action<bool, string>? callback) => Write(
        () => Client.SetJsonAsync(path, FKW_Tools.ToJson(value)),
        error => callback?.Invoke(error is null, error is null ? "" : error.PlainReason("Ref_0525_error_set_value")));

    /// <summary>
    /// The text is sent as it stands, without passing through ToJson.
    /// </summary>
    public void SetJsonObject(string path, string json, Action<bool, string>? callback) => Write(
        () => Client.SetJsonAsync(path, json),
        error => callback?.Invoke(error is null, error is null ? NoMessage : error.PlainReason(UnknownError)))
        .Forget();

    public void UpdateMultipleFields(
        IReadOnlyDictionary<string, object?> values, Action<bool, string, object?>? callback, object? caller = null)
    {
        var started = Time.UtcNow;
        Write(() => Update(values), Answer).Forget();

        void Answer(Exception? error)
        {
            var message = error is null ? NoMessage : error.PlainReason(UnknownError);
            FKW_Logger.Log($"ATOMIC WRITE, time: {(long)(Time.UtcNow - started).TotalMilliseconds} ms");
            callback?.Invoke(error is null, message, caller);
        }
    }

    /// <summary>
    /// The value is written only if validation accepts the current one. A refusal leaves the node
    /// alone and answers false with "Value not added based on rule".
    /// </summary>
    public void TransactionUpdateField<T>(
        string path, T value, object? data, TransactionDelagate validation, Action<bool, string, object?>? callback) =>
        Transact(path, current => validation(current) ? FKW_Tools.ToJson(value) : null, (ok, text) => callback?.Invoke(ok, text, data))
            .Forget();

    /// <summary>
    /// Convert turns a null into 0, so the first increment writes 1. At int.MaxValue the checked
    /// addition throws instead of wrapping round to a negative count.
    /// </summary>
    public void Transaction_Int_Incrementor(string path, Action<bool, string>? callback) =>
        Transact(path, current => FKW_Tools.ToJson(checked(Convert.ToInt32(current, CultureInfo.InvariantCulture) + 1)), callback).Forget();

    private static Task Update(IReadOnlyDictionary<string, object?> values) =>
        Client.UpdateJsonAsync(values.Select(entry => (entry.Key, FKW_Tools.ToJson(entry.Value))));

    /// <param name="change">Gives the new JSON for the current value, or null to leave it. It may be asked more than once.</param>
    private static async Task Transact(string path, Func<object?, string?> change, Action<bool, string>? callback)
    {
        // Stays false when the transaction throws, so the callback gets false for an error as well
        // as for a refusal; only the message tells them apart.
        var committed = false;
        var error = await CloudTasks.Attempt(async () => committed = await Client.TransactAsync(
            path, current => change(FKW_Tools.DeserializeRefType<object>(current.ToJson())) is { } json ? Tree.Parse(json) : (Tree?)null));
        var message = error is not null ? error.PlainReason(UnknownError)
            : committed ? "Value added"
            : "Value not added based on rule";
        callback?.Invoke(committed, message);
    }

    // The watcher hears of the write at once, and of its end whatever the answer does: else it would expire into "offline".
    private async Task Write(Func<Task> write, Action<Exception?> answer)
    {
        var id = Guid.NewGuid().ToString();
        // Taken before the write starts, to be compared afterwards with whoever is signed in by
        // then.
        var player = CloudLink.Client.Accounts.CurrentUser?.Uid;
        OnWriteTaskStarted?.Invoke(id);
        var error = await CloudTasks.Attempt(write);
        // A write that another player's sign-in dropped was asked for by screens that left with the player who made it.
        if (error is not null && error.IsCancellation() && player is not null && CloudLink.Client.Accounts.CurrentUser?.Uid != player)
        {
            FKW_Logger.Log("A write was dropped: the player it was made for has signed out");
        }
        else
        {
            this.Guarded(() => answer(error));
        }

        OnWriteTaskCompleted?.Invoke(id, error is null);
    }
}
