using System.CommandLine;
using Microsoft.Data.Sqlite;

namespace Falkwyn.Server;

/// <summary>
/// The back office on the command line. Results go to standard output; what the host should know beside them, and refusals with
/// exit code 1, to standard error.
/// </summary>
internal static class BackOfficeCommands
{
    public static IEnumerable<Command> Create() =>
    [
        Create("publish", "Check a game folder and publish it, and tell its dates.", "GAME_DIR", async (data, office, dir, say) =>
        {
            var game = GameFolder.Load(dir);
            await office.PublishAsync(game);
            await say($"Published {game.Id}.");
            return Dates(data, game.Id);
        }),
        Create("voucher", "Print a voucher that books a game once, and its dates.", "GAME_ID", async (data, office, id, say) =>
        {
            string code = await office.IssueVoucherAsync(id);
            try
            {
                await say(code);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                // A code that nobody saw can never be handed out. A closed standard output refuses access.
                await office.WithdrawVoucherAsync(code);
                throw new IOException($"The voucher's code could not be printed ({error.Message}), so no voucher was stored.", error);
            }

            return Dates(data, id);
        }),
        Create("tester", "Make an account a tester.", "EMAIL", async (_, office, email, say) =>
        {
            await office.AddTesterAsync(email);
            await say($"{email} is now a tester.");
            return [];
        }),
        Create("get", "Print a node of the database as JSON.", "PATH", async (database, _, path, say) =>
        {
            await say(database.Root.At(path.Trim('/')).ToJson(indented: true));
            return [];
        }),
        Create("backup", "Copy the data folder, while the server runs or not, into a new folder.", "COPY_DIR", (folder, copy) =>
        {
            Backup.Make(folder, copy);
            return Task.FromResult($"Copied {Path.GetFullPath(folder)} to {Path.GetFullPath(copy)}.");
        }),
        Create("restore", "Put a copy made by backup back into the data folder, while no server runs on it.", "COPY_DIR", (folder, copy) =>
        {
            var aside = Backup.Restore(copy, folder);
            var restored = $"Restored {Path.GetFullPath(folder)} from {Path.GetFullPath(copy)}.";
            return Task.FromResult(aside is null ? restored : $"{restored} The database files that were there are set aside in {aside}.");
        }),
    ];

    /// <summary>
    /// When teams can play the game, in the host's local time and naming its zone, with a warning where that is far ahead or over,
    /// or where the zone asked for is unknown. It goes to standard error after the result, so that a script still reads a voucher
    /// alone from standard output.
    /// </summary>
    private static List<string> Dates(Database database, string gameId)
    {
        TimeZoneInfo zone = TimeProvider.System.LocalTimeZone;
        List<string> notes = [.. PlayDates.Of(database.Root.At(GamePaths.Game(gameId)))?.Told(TimeProvider.System.GetUtcNow(), zone) ?? []];
        if (PlayDates.UnknownZone(Environment.GetEnvironmentVariable("TZ"), zone) is { } unknown)
        {
            notes.Add(unknown);
        }

        return notes;
    }

    /// <summary>A command on the server's data, which says its result as soon as it has it and what the host should know after.</summary>
    private static Command Create(
        string name, string help, string argumentName, Func<Database, BackOffice, string, Func<string, Task>, Task<List<string>>> run) =>
        Create(name, help, argumentName, async (folder, argument, say) =>
        {
            using var database = new Database(folder, TimeProvider.System, existing: true);
            return await run(database, new BackOffice(database, new FileStore(folder)), argument, say);
        });

    private static Command Create(string name, string help, string argumentName, Func<string, string, Task<string>> run) =>
        Create(name, help, argumentName, async (folder, argument, say) =>
        {
            await say(await run(folder, argument));
            return [];
        });

    private static Command Create(string name, string help, string argumentName, Func<string, string, Func<string, Task>, Task<List<string>>> run)
    {
        var argument = new Argument<string>(argumentName);
        var data = Program.DataOption();
        var command = new Command(name, help) { argument, data };
        command.SetAction(async (line, _) =>
        {
            TextWriter output = line.InvocationConfiguration.Output, error = line.InvocationConfiguration.Error;
            bool said = false;
            try
            {
                List<string> notes = await run(line.GetRequiredValue(data), line.GetRequiredValue(argument), async result =>
                {
                    await output.WriteLineAsync(result);
                    await output.FlushAsync();
                    said = true;
                });
                foreach (string note in notes)
                {
                    await error.WriteLineAsync(note);
                }

                return 0;
            }
            catch (Exception failure)
                when (failure is ContentException or CloudException or IOException or InvalidDataException or UnauthorizedAccessException
                    or SqliteException)
            {
                await error.WriteLineAsync(failure.Message);
                return 1;
            }
            catch (Exception failure) when (said)
            {
                // What was stored stays, and was told: only what would have followed it is lost.
                await error.WriteLineAsync($"Warning: that is done, but what follows could not be told: {failure.Message}");
                return 0;
            }
        });
        return command;
    }
}
