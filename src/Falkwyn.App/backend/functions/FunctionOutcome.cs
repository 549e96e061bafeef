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
            return Failure("Ref_0504_cloud_func_completed_error", function);
        }

        VO_RemoteResponce? reply;
        try
        {
            reply = FKW_Tools.DeserializeRefType<VO_RemoteResponce>(text);
        }
        catch (FormatException error)
        {
            return Failure("Ref_0505_cloud_func_completed_error", function, error.Message);
        }

        if (reply?.status is null)
        {
            return Failure("Ref_0508_cloud_func_error", function);
        }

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
            return new(true, Loc.Text("Ref_0506_cloud_func_completed_error", function, typeof(T).Name, error.Message));
        }
    }

    public static FunctionOutcome<T> OfError(string function, Exception error) => error switch
    {
        OperationCanceledException => Failure("Ref_0501_cloud_func_canceled", function) with { ErrorCode = "canceled" },
        CloudException refusal => OfRefusal(refusal),
        { Message.Length: > 0 } => Failure("Ref_0500_cloud_func_unknown", error.Message),
        _ => Failure("Ref_0502_cloud_func_faulted", function),
    };

    private static FunctionOutcome<T> OfRefusal(CloudException refusal)
    {
        var code = refusal.Error.ToString().ToLowerInvariant();
        FKW_Logger.LogError($"function error: {code}");
        var (key, breakout) = refusal.Error switch
        {
            CloudError.DeadlineExceeded => ("Ref_0516_cloud_deadline_exceeded", false),
            CloudError.Cancelled => ("Ref_0517_cloud_canceled", false),
            CloudError.OutOfRange => ("Ref_0515_cloud_out_of_range", false),
            CloudError.Internal => ("Ref_0514_cloud_internal", false),
            CloudError.PermissionDenied => ("Ref_0512_cloud_permission_denied", true),
            CloudError.NotFound => ("Ref_0510_cloud_not_found", true),
            CloudError.AlreadyExists => ("Ref_0511_cloud_already_exists", true),
            CloudError.InvalidArgument => ("Ref_0513_invalid_argument", true),
            _ => (null, false),
        };
        FKW_Logger.Log(key is null ? $"Non cased function error: {refusal.Message.ToLowerInvariant()}" : $"{code}: {refusal.Message}");
        return new(false, Loc.Text(key ?? "Ref_0518_unknown_error")) { ErrorCode = code, Breakout = breakout };
    }

    private static FunctionOutcome<T> Failure(string key, params object?[] inserts) => new(false, Loc.Text(key, inserts));

    private static T? ConvertMessage(object? message) => message switch
    {
        null => default,
        _ when typeof(T) == typeof(string) => (T?)(object?)Convert.ToString(message, CultureInfo.InvariantCulture),
        string text when bool.TryParse(text, out var flag) && flag is T result => result,
        string text => FKW_Tools.DeserializeRefType<T>(text),
        _ => FKW_Tools.DeserializeRefType<T>(FKW_Tools.ToJson(message)),
    };
}
