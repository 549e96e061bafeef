/*
 * Defines the program's command line and turns what was given into one LaunchOptions for the
 * caller's launch function, whose result becomes the exit code. Building the command launches
 * nothing: the caller has to parse the arguments and invoke the result. An error added by a parser
 * or by the validator is reported in place of launching, so launch sees only values that passed.
 */
using System.CommandLine;
using System.Globalization;
using Falkwyn.Server;

namespace Falkwyn.Desktop;

/// <summary>What the command line asks for.</summary>
/// <param name="Script">A file of script commands, or "-" for standard input.</param>
internal sealed record LaunchOptions(
    string Profile,
    string? DataFolder = null,
    Uri? Server = null,
    bool Simulator = false,
    string? SimulatorFile = null,
    bool Headless = false,
    string? Script = null,
    int? Port = null)
{
    /// <summary>Where the phone finds its server: the one named, or the one on this computer, on its default port or the one given.</summary>
    public Uri ServerAddress =>
        Server ?? new UriBuilder(ServerOptions.DefaultUrl) { Port = Port ?? new Uri(ServerOptions.DefaultUrl).Port }.Uri;

    public static RootCommand Command(Func<LaunchOptions, int> launch)
    {
        // The default means that this value is there even when the option is not given, which the
        // action below relies on.
        Option<string> profile = new("--profile")
        {
            Description = "The phone to use; each has its own data.",
            HelpName = "NAME",
            DefaultValueFactory = _ => "default",
        };
        Option<string> data = new("--data") { Description = "The folder of the profiles and of the embedded server.", HelpName = "DIR" };
        Option<Uri> server = new("--server")
        {
            Description = "The server to use. Without it: the one on this computer, which is started if none answers.",
            HelpName = "URL",
            CustomParser = result =>
            {
                // An absolute address alone is not enough: "localhost:5000" parses as one whose
                // scheme is "localhost", and only the scheme check turns it away.
                if (!Uri.TryCreate(result.Tokens[0].Value, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
                {
                    result.AddError("--server needs an http or https address.");
                }

                return address;
            },
        };
        Option<int> port = new("--port")
        {
            Description = $"The port of the server on this computer, which the first window starts; {new Uri(ServerOptions.DefaultUrl).Port} by default.",
            HelpName = "PORT",
            CustomParser = result =>
            {
                // NumberStyles.None takes digits only, so "+80" and "8,080" fail as 0 and 65536
                // do.
                if (!int.TryParse(result.Tokens[0].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
                    || number is < 1 or > 65535)
                {
                    result.AddError("--port needs a number from 1 to 65535.");
                }

                return number;
            },
        };
        // The file may be left out, so the option's presence and its value are read separately: a
        // bare --simulator gives true and a null file.
        Option<string> simulator = new("--simulator")
        {
            Description = "Tries the mini-games of a game folder or a JSON map of POIs, without a server; The Midway by default.",
            HelpName = "FILE",
            Arity = ArgumentArity.ZeroOrOne,
        };
        Option<bool> headless = new("--headless") { Description = "Opens no window. The script is standard input unless named." };
        Option<string> script = new("--script") { Description = "Drives the phone by the commands in a file.", HelpName = "FILE|-" };

        var command = new RootCommand("Falkwyn on a simulated phone.") { profile, data, server, port, simulator, headless, script };

        // The port names the server on this computer; another server's is part of its address.
        command.Validators.Add(result =>
        {
            // Neither option has a default, so a result means that it was typed. The check sits on
            // the command because it needs both.
            if (result.GetResult(port) is not null && result.GetResult(server) is not null)
            {
                result.AddError("--port is for the server on this computer: with --server, put the port in its address.");
            }
        });
        // A named script wins; without one, --headless reads standard input and a window has no
        // script. The port is read only if given, since an absent int would come out as 0, while
        // null lets ServerAddress fall back to the default port.
        command.SetAction(given => launch(new LaunchOptions(
            given.GetValue(profile)!,
            given.GetValue(data),
            given.GetValue(server),
            given.GetResult(simulator) is not null,
            given.GetValue(simulator),
            given.GetValue(headless),
            given.GetValue(script) ?? (given.GetValue(headless) ? "-" : null),
            given.GetResult(port) is null ? null : given.GetValue(port))));
        return command;
    }
}
