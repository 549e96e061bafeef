using Falkwyn.Cloud;

namespace FKW.Common;

/// <summary>The adapters answer failures rather than throw them, and in words that a player may read.</summary>
internal static class CloudTasks
{
    public const string UnknownError = "Ref_0518_unknown_error";

    /// <summary>The text for a request that never reached the server.</summary>
    public const string NotReached = "Ref_9000_cloud_unavailable";

    /// <summary>Runs a request and gives its error, or null when it succeeded.</summary>
    public static async Task<Exception?> Attempt(Func<Task> request)
    {
        try
        {
            await request();
            return null;
        }
        catch (Exception error)
        {
            return error;
        }
    }

    public static bool IsCancellation(this Exception error) =>
        error is OperationCanceledException or CloudException { Error: CloudError.Cancelled };

    /// <summary>
    /// Whether a failure is no fault of the app or the server: what the player typed was refused, or the connection was lost. The
    /// log notes such a failure plainly, and keeps its errors for faults.
    /// </summary>
    public static bool IsOrdinary(this Exception error) =>
        error.IsCancellation() || error is CloudException { Error: var kind } && (IsLostConnection(kind) || kind >= CloudError.MissingPassword);

    /// <summary>Whether the server could not be reached, or could not serve the request for now.</summary>
    public static bool IsLostConnection(CloudError kind) => kind is CloudError.Unavailable or CloudError.DeadlineExceeded;

    /// <summary>The same for a function's error code.</summary>
    public static bool IsLostConnection(string errorCode) =>
        Enum.TryParse<CloudError>(errorCode, ignoreCase: true, out var kind) && IsLostConnection(kind);

    /// <summary>
    /// Whether a function's error code is no fault of the app or the server: the call was dropped or cancelled, the connection was
    /// lost, or the player was signed out by the time it arrived.
    /// </summary>
    public static bool IsOrdinary(string errorCode) =>
        errorCode == "canceled" || IsLostConnection(errorCode)
        || Enum.TryParse<CloudError>(errorCode, ignoreCase: true, out var kind) && kind is CloudError.Cancelled or CloudError.Unauthenticated;

    /// <summary>Logs a failure as an error, or as a plain line when it is an ordinary one.</summary>
    public static void LogFailure(string text, bool ordinary)
    {
        if (ordinary)
        {
            FKW_Logger.LogWarning(text);
        }
        else
        {
            FKW_Logger.LogError(text);
        }
    }

    /// <summary>The text-table key for a kind of refusal that the player can act on; null for the others.</summary>
    public static string? ReasonKey(CloudError kind) => kind switch
    {
        CloudError.DeadlineExceeded => "Ref_0516_cloud_deadline_exceeded",
        CloudError.Cancelled => "Ref_0517_cloud_canceled",
        CloudError.OutOfRange => "Ref_0515_cloud_out_of_range",
        CloudError.Internal => "Ref_0514_cloud_internal",
        CloudError.PermissionDenied => "Ref_0512_cloud_permission_denied",
        CloudError.NotFound => "Ref_0510_cloud_not_found",
        CloudError.AlreadyExists => "Ref_0511_cloud_already_exists",
        CloudError.InvalidArgument => "Ref_0513_invalid_argument",
        CloudError.ResourceExhausted => "Ref_0519_cloud_resource_exhausted",
        CloudError.Unauthenticated => "Ref_0055_func_errors",
        _ => null,
    };

    /// <summary>
    /// Why a request failed, as the player may read it: never a type, an exception's message or a stack, which go to the log.
    /// <paramref name="fallbackKey"/> names the text for a failure of no known kind.
    /// </summary>
    public static string PlainReason(this Exception error, string fallbackKey = UnknownError)
    {
        FKW_Logger.LogWarning($"A request failed: {error}");
        return Loc.Text(error switch
        {
            _ when error.IsCancellation() => "Ref_0517_cloud_canceled",
            CloudException { NotReached: true } => NotReached,
            FormatException => "Ref_9000_error_unreadable",
            CloudException { Error: var kind } => ReasonKey(kind) ?? fallbackKey,
            _ => fallbackKey,
        });
    }
}
