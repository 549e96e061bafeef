/*
 * Looks up a registered function by the name in the address and invokes it inside one database
 * commit, for a verified user. Its reply goes out as JSON, whether it accepts or refuses.
 */
using System.Text;
using Falkwyn.Cloud.Wire;

namespace Falkwyn.Server;

/// <summary>Runs a function by name, as one commit.</summary>
internal static class FunctionEndpoints
{
    private const int MaxPayloadBytes = 16 * 1024;

    public static void MapFunctions(this WebApplication app)
    {
        var database = app.Services.GetRequiredService<Database>();
        // Two functions of one name throw here, while the routes are mapped, so the server does
        // not start.
        var functions = app.Services.GetServices<ICloudFunction>().ToDictionary(function => function.Name);
        app.MapPost($"{Routes.Functions}/{{name}}", async (string name, HttpRequest request) =>
        {
            var session = request.SessionId();
            var payload = Encoding.UTF8.GetString(await request.ReadBodyAsync(MaxPayloadBytes));
            var reply = await database.CommitAsync(work =>
            {
                var uid = Sessions.RequireVerifiedUser(work.Before, session, work.Now);
                var function = functions.GetValueOrDefault(name) ?? throw new CloudException(CloudError.NotFound, "No such function.");
                var reply = function.Invoke(uid, payload, work);
                // A refusal returns normally rather than throwing, so the writes made before it
                // must be taken back here or they would be committed.
                if (!reply.IsOk)
                {
                    work.Discard();
                }

                return reply;
            });
            return Results.Text(reply.ToJson(), "application/json");
        });
    }
}
