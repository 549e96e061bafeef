/*
 * Registers the game's services as singletons, with the demo games only when the options ask for
 * them. Functions and account observers share an interface each, so a new one joins by another
 * registration here.
 */
namespace Falkwyn.Server;

/// <summary>Plugs the game into the server: its access rules, functions, reactions and sweeps.</summary>
internal static class TeamGames
{
    public static IServiceCollection AddTeamGames(this IServiceCollection services, ServerOptions options)
    {
        if (options.Demo)
        {
            // Before the sweep, which would otherwise expire the demo games by their old dates.
            services.AddSingleton<DemoGames>();
            // Both registrations hand out the one instance above; naming the type in them instead
            // would create separate objects.
            services.AddHostedService(provider => provider.GetRequiredService<DemoGames>());
            services.AddSingleton<IAccountObserver>(provider => provider.GetRequiredService<DemoGames>());
        }

        // CodeGuesses must stay a singleton, because its throttle counts in memory and one limit
        // has to span the functions that share it.
        return services
            .AddHostedService<ExpirySweep>()
            .AddSingleton<CodeGuesses>()
            .AddSingleton<IAccessRules, TreeRules>()
            .AddSingleton<IFileRules, FileRules>()
            .AddSingleton<IWriteReaction, TeamReactions>()
            .AddSingleton<IAccountObserver, DepartingPlayers>()
            .AddSingleton<ICloudFunction, AuthValid>()
            .AddSingleton<ICloudFunction, ClientHasAppTesterAccess>()
            .AddSingleton<ICloudFunction, UpdateMarketingConsent>()
            .AddSingleton<ICloudFunction, VoucherRedeem>()
            .AddSingleton<ICloudFunction, CreateTeamAndTGS>()
            .AddSingleton<ICloudFunction, JoinTeam>()
            .AddSingleton<ICloudFunction, TakeLeadership>()
            .AddSingleton<ICloudFunction, PauseGame>()
            .AddSingleton<ICloudFunction, PoiReset>();
    }
}
