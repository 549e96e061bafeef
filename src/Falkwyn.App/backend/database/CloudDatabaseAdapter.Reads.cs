/*
 * Reads a node once and hands it to a callback as a typed value. GetObject starts GetObjectAsync
 * without waiting for it. That method awaits Read, which returns a failure as a value instead of
 * throwing, and turns it into a message for the player.
 */
namespace FKW.Common;

public sealed partial class CloudDatabaseAdapter
{
    private const string FetchFailed = "Ref_0532_error_data_fetch";

    public void GetObject<T>(string path, ReadCallback<T>? callback) => GetObjectAsync(path, callback).Forget();

    public async Task GetObjectAsync<T>(string path, ReadCallback<T>? callback)
    {
        var type = typeof(T);
        var (value, error) = await Read<T>(path);
        var message = "";
        if (error is not null)
        {
            FKW_Logger.LogWarning($"Error getting object of type: {type.Name} from remote DB at {path}");
            message = Loc.Text(FetchFailed, error.PlainReason());
        }

        if (callback is null)
        {
            FKW_Logger.LogWarning($"GetObject<{type.Name}> callback is null");
        }
        else
        {
            ErrorGuard.Run($"Error invoking GetObject<{type.Name}> callback, Exception", () => callback(error is null, value, message));
        }
    }

    /// <summary>The error is a <see cref="FormatException"/> when the node arrived but is not a <typeparamref name="T"/>.</summary>
    private static async Task<(T? Value, Exception? Error)> Read<T>(string path)
    {
        // Assigned inside the lambda only after both the read and the conversion succeed, so a
        // failure of either leaves the default beside the error.
        T? value = default;
        var error = await CloudTasks.Attempt(async () => value = FKW_Tools.DeserializeRefType<T>((await Client.ReadAsync(path)).Json));
        return (value, error);
    }
}
