using Falkwyn.Cloud;

namespace FKW.Common;

/// <summary>The adapters answer failures rather than throw them.</summary>
internal static class CloudTasks
{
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
}
