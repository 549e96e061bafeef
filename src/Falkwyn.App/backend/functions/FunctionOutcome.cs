/*
 * Turns the raw end of one cloud function attempt into a single record. OfReply reads a reply's
 * text and OfError maps an exception, with OfRefusal handling the database and function errors of
 * the cloud client. Unless a step sets them, ErrorCode stays "unknown" and Breakout stays false,
 * which leaves the failure open to another attempt.
 */
using System.Globalization;
using Falkwyn.Cloud;

namespace FKW.Common;

/// <summary>What one attempt of a cloud function came to, with the text to show the player when it failed.</summary>
public sealed record FunctionOutcome<T>(bool Success, string Message)
{
    public T? Result { get; init; }

    public string ErrorCode { get; init; } = "unknown";

    /// <summary>Another attempt cannot cure this failure.</summary>
    public bool Breakout { get; init; }

    public static FunctionOutcome<T> OfReply(string function, string? text)
    {
        FKW_Logger.Log($"Function response: {text}");
        if (string.IsNullOrEmpty(text))
        {
            return Failure("Ref_0504_cloud_func_completed_error");
        }

        VO_RemoteResponce? reply;
        try
        {
            reply = FKW_Tools.DeserializeRefType<VO_RemoteResponce>(text);
        }
        catch (FormatException error)
        {
            FKW_Logger.LogWarning($"The reply of {function} cannot be read: {error}");
            return Failure("Ref_0505_cloud_func_completed_error");
        }

        if (reply?.status is null)
        {
            return Failure("Ref_0508_cloud_func_error");
        }

        // The reply's own message fills the text; Breakout stays false, so a refusal by the
        // function itself can be retried.
        if (!reply.status.Equals("ok", StringComparison.OrdinalIgnoreCase))
        {
            return Failure("Ref_0507_cloud_func_completed_error", function, reply.message);
        }

        try
        {
            return new(true, "") { Result = ConvertMessage(reply.message) };
        }
        catch (FormatException error)
        {
            FKW_Logger.LogWarning($"The result of {function} is not a {typeof(T).Name}: {error}");
            // Still a success, with a default Result and a warning text: the function has replied
            // "ok", and a failure here would let the caller run it again.
            return new(true, Loc.Text("Ref_0506_cloud_func_completed_error"));
        }
    }

    public static FunctionOutcome<T> OfError(string function, Exception error) => error switch
    {
        OperationCanceledException => Failure("Ref_0501_cloud_func_canceled") with { ErrorCode = "canceled" },
        CloudException refusal => OfRefusal(refusal),
        _ => new(false, Loc.Text("Ref_0500_cloud_func_unknown", error.PlainReason("Ref_0502_cloud_func_faulted"))),
    };

    private static FunctionOutcome<T> OfRefusal(CloudException refusal)
    {
        // Lower-cased without separators, so PermissionDenied becomes "permissiondenied".
        var code = refusal.Error.ToString().ToLowerInvariant();
        CloudTasks.LogFailure($"function error: {code}", CloudTasks.IsOrdinary(code));
        var key = refusal.NotReached ? CloudTasks.NotReached : CloudTasks.ReasonKey(refusal.Error);
        // These errors end the retries in FunctionWrapper at the first attempt, whatever its retry
        // limit.
        var breakout = refusal.Error is CloudError.PermissionDenied or CloudError.NotFound or CloudError.AlreadyExists
            or CloudError.InvalidArgument or CloudError.Unauthenticated;
        FKW_Logger.Log(key is null ? $"Non cased function error: {refusal.Message.ToLowerInvariant()}" : $"{code}: {refusal.Message}");
        return new(false, Loc.Text(key ?? CloudTasks.UnknownError)) { ErrorCode = code, Breakout = breakout };
    }

    private static FunctionOutcome<T> Failure(string key, params object?[] inserts) => new(false, Loc.Text(key, inserts));

    /// <summary>
    /// The order of the cases matters. A string T takes the message as it is, before any parsing,
    /// so "true" stays text. For a bool T, "True" is read by TryParse, which ignores case; for
    /// other types such text goes on to the JSON parser. A message that is not a string is written
    /// back to JSON and parsed as T.
    /// </summary>
    private static T? ConvertMessage(object? message) => message switch
    {
        null => default,
        _ when typeof(T) == typeof(string) => (T?)(object?)Convert.ToString(message, CultureInfo.InvariantCulture),
        string text when bool.TryParse(text, out var flag) && flag is T result => result,
        string text => FKW_Tools.DeserializeRefType<T>(text),
        _ => FKW_Tools.DeserializeRefType<T>(FKW_Tools.ToJson(message)),
    };
}
