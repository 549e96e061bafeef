/*
 * Starts a demo server on a free port and fills it with accounts before handing back its address,
 * so that players can sign in at once. The caller owns the returned server and must dispose it.
 */
using Falkwyn.Server;
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.DependencyInjection;

namespace Falkwyn.Bench;

/// <summary>The real server with the demo games and many verified accounts, with cheap hashes so that they sign in fast.</summary>
internal static class GameHost
{
    public const string Password = "Benchmark1";

    /// <summary>
    /// GameTeam signs in by these same numbers, so a player's number must be below the count given
    /// to StartAsync.
    /// </summary>
    public static string EmailOf(int player) => $"player{player}@example.org";

    public static async Task<(Uri Address, IAsyncDisposable Server)> StartAsync(string dataDirectory, int players)
    {
        var server = await CloudServer.StartAsync(new ServerOptions
        {
            DataDirectory = dataDirectory,
            Urls = ServerOptions.AnyFreePort,
            Demo = true,
            ConfigureServices = services => services.Configure<PasswordHasherOptions>(hashing => hashing.IterationCount = 1),
        });
        var accounts = server.Services.GetRequiredService<AccountService>();
        // Hashed once and shared, as all accounts have the same password.
        var hash = server.Services.GetRequiredService<IPasswordHasher<object>>().HashPassword(accounts, Password);
        await Task.WhenAll(Enumerable.Range(0, players).Select(player =>
            server.Database.CommitAsync(work => accounts.Create(work, EmailOf(player), hash, verified: true))));
        return (server.Address, server);
    }
}
