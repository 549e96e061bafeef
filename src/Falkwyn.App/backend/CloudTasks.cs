using Falkwyn.Cloud;

namespace FKW.Common;

/// <summary>The adapters answer failures rather than throw them, and in words that a player may read.</summary>
internal static class CloudTasks
{
    public const string UnknownError = "Ref_0518_unknown_error";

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
            FormatException => "Ref_9000_error_unreadable",
            CloudException { Error: var kind } => ReasonKey(kind) ?? fallbackKey,
            _ => fallbackKey,
        });
    }
}
