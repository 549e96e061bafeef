using Falkwyn.Cloud.Wire;
using Microsoft.AspNetCore.Connections;

namespace Falkwyn.Server;

/// <summary>Turns whatever a request throws into a <see cref="Fault"/>. Unexpected errors are logged, and reveal nothing.</summary>
internal static class Faults
{
    public static void UseFaults(this WebApplication app) => app.Use(async (http, next) =>
    {
        try
        {
            await next(http);
        }
        catch (Exception error) when (IsAbandoned(error, http))
        {
            // Nobody is left to answer, and nothing went wrong here. Without the abort, the server may go on to read the rest of a
            // body that will never come, and fail at that.
            app.Logger.LogInformation(
                "A {Method} request to {Path} was abandoned: its client went away before the answer",
                http.Request.Method,
                http.Request.Path.Value);
            http.Abort();
        }
        catch (Exception error) when (!http.Response.HasStarted && !http.RequestAborted.IsCancellationRequested)
        {
            var refusal = FullDisk.Is(error)
                ? http.RequestServices.GetRequiredService<Database>().Disk.Refuse(error)
                : ToRefusal(error, app.Logger);
            await Results.Json(Fault.Of(refusal), statusCode: StatusOf(refusal.Error)).ExecuteAsync(http);
        }
        catch (Exception error)
        {
            // Too late to answer. A refusal is no fault, but anything else is the server's own, whether or not its client is there.
            if (error is not CloudException)
            {
                app.Logger.LogError(error, "A {Method} request to {Path} failed", http.Request.Method, http.Request.Path.Value);
            }

            http.Abort();
        }
    });

    public static CloudException ToRefusal(Exception error, ILogger log)
    {
        switch (error)
        {
            case CloudException refusal:
                return refusal;
            case BadHttpRequestException { StatusCode: StatusCodes.Status413PayloadTooLarge }:
                return new CloudException(CloudError.InvalidArgument, "The request is too large.");
            case BadHttpRequestException:
                return new CloudException(CloudError.InvalidArgument, "The request is malformed.");
            default:
                log.LogError(error, "A request failed");
                return new CloudException(CloudError.Internal, "Something went wrong on the server.");
        }
    }

    /// <summary>
    /// Whether the error is what the client's going away raised while its request was read or answered, as when a phone loses its
    /// network: the connection's end itself, or a wait that its end cancelled. Any other error is the server's, client or not.
    /// </summary>
    private static bool IsAbandoned(Exception error, HttpContext http) =>
        error is ConnectionResetException || (error is OperationCanceledException && http.RequestAborted.IsCancellationRequested);

    private static int StatusOf(CloudError error) => error switch
    {
        CloudError.Unauthenticated => StatusCodes.Status401Unauthorized,
        CloudError.PermissionDenied or CloudError.WrongPassword or CloudError.InvalidCredential => StatusCodes.Status403Forbidden,
        CloudError.NotFound or CloudError.UserNotFound => StatusCodes.Status404NotFound,
        CloudError.AlreadyExists or CloudError.EmailAlreadyInUse or CloudError.Aborted => StatusCodes.Status409Conflict,
        CloudError.TooManyRequests or CloudError.ResourceExhausted => StatusCodes.Status429TooManyRequests,
        CloudError.Internal or CloudError.Unknown => StatusCodes.Status500InternalServerError,
        CloudError.Unavailable => StatusCodes.Status503ServiceUnavailable,
        _ => StatusCodes.Status400BadRequest,
    };
}
