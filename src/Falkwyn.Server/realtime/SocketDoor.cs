using Falkwyn.Cloud.Wire;

namespace Falkwyn.Server;

/// <summary>
/// Counts the realtime sockets that come without a valid session, for each network address, and turns away those beyond the bound.
/// Such a socket only hears that it is signed out, and is closed soon after (<see cref="RealtimeLimits.Grace"/>).
/// </summary>
internal sealed class SocketDoor(RealtimeLimits limits, Database database, TimeProvider clock)
{
    private readonly Dictionary<string, int> _anonymous = [];
    private readonly Lock _lock = new();

    public async Task PassAsync(HttpContext http, RequestDelegate next)
    {
        var request = http.Request;
        if (!request.Path.StartsWithSegments($"/{Routes.Realtime}")
            || Sessions.Find(database.Root, request.SessionId(), clock.GetUtcNow()) is not null)
        {
            await next(http);
            return;
        }

        var origin = request.Origin();
        lock (_lock)
        {
            if (_anonymous.GetValueOrDefault(origin) >= limits.AnonymousSocketsOfAnAddress)
            {
                throw new CloudException(CloudError.TooManyRequests, "Too many connections without a valid sign-in.");
            }

            _anonymous[origin] = _anonymous.GetValueOrDefault(origin) + 1;
        }

        try
        {
            // A socket's request lasts as long as the socket.
            await next(http);
        }
        finally
        {
            lock (_lock)
            {
                if (--_anonymous[origin] == 0)
                {
                    _anonymous.Remove(origin);
                }
            }
        }
    }
}
