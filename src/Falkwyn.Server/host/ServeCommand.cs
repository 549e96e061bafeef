/*
 * Builds the "serve" command and runs the server behind it. Create declares and checks the
 * options, then its action packs them into a ServerOptions and hands that to RunAsync with the
 * token that signals an interrupt. RunAsync starts the server, prints its addresses and holds it
 * open until that token is cancelled; its result is the exit code.
 */
using System.CommandLine;

namespace Falkwyn.Server;

/// <summary>The command that runs the server until it is interrupted.</summary>
internal static class ServeCommand
{
    public static Command Create()
    {
        var data = Program.DataOption();
        var urls = new Option<string>("--urls")
        {
            Description = $"Addresses to listen on, separated by \";\". By default {ServerOptions.DefaultUrl}, this machine only.",
        };
        urls.Validators.Add(result =>
        {
            if (ListenAddresses.Fault(result.GetValueOrDefault<string>() ?? "") is { } fault)
            {
                result.AddError(fault);
            }
        });
        var demo = new Option<bool>("--demo") { Description = "Publish the demo games and book them for every new account." };
        var command = new Command("serve", "Run the server.") { data, urls, demo };
        // Without --urls, Urls stays null, which lets the configured addresses apply before the
        // default one.
        command.SetAction((given, interrupted) => RunAsync(
            new ServerOptions
            {
                DataDirectory = given.GetRequiredValue(data),
                Urls = given.GetValue(urls),
                Demo = given.GetValue(demo),
                LogLevel = LogLevel.Information,
            },
            interrupted));
        return command;
    }

    private static async Task<int> RunAsync(ServerOptions options, CancellationToken interrupted)
    {
        try
        {
            await using var server = await CloudServer.StartAsync(options);
            Console.WriteLine($"Listening on {Listing(server.Addresses)}");
            // Only the interrupt ends this wait. Suppressing its cancellation exception keeps an
            // ordinary stop out of the catch below, so the server is disposed and the exit code is
            // 0.
            await Task.Delay(Timeout.Infinite, interrupted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (Exception error)
        {
            Console.Error.WriteLine($"The server could not start: {error.Message}");
            return 1;
        }
    }

    /// <summary>"a", "a and b", "a, b and c".</summary>
    private static string Listing(IReadOnlyList<Uri> addresses) => addresses.Count < 2
        ? string.Concat(addresses)
        : $"{string.Join(", ", addresses.SkipLast(1))} and {addresses[^1]}";
}
