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
        Create("publish", "Check a game folder and publish it, and tell its dates.", "GAME_DIR", async (data, office, dir, notes) =>
        {
            var game = GameFolder.Load(dir);
            await office.PublishAsync(game);
            notes.AddRange(Dates(data, game.Id));
            return $"Published {game.Id}.";
        }),
        Create("voucher", "Print a voucher that books a game once, and its dates.", "GAME_ID", async (data, office, id, notes) =>
        {
            string code = await office.IssueVoucherAsync(id);
            notes.AddRange(Dates(data, id));
            return code;
        }),
        Create("tester", "Make an account a tester.", "EMAIL", async (_, office, email, _) =>
        {
            await office.AddTesterAsync(email);
            return $"{email} is now a tester.";
        }),
        Create("get", "Print a node of the database as JSON.", "PATH", (database, _, path, _) =>
            Task.FromResult(database.Root.At(path.Trim('/')).ToJson(indented: true))),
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
    /// When teams can play the game, in the host's local time, with a warning where that is far ahead or over. It goes to standard
    /// error after the result, so that a script still reads a voucher alone from standard output.
    /// </summary>
    private static IEnumerable<string> Dates(Database database, string gameId) =>
        PlayDates.Of(database.Root.At(GamePaths.Game(gameId)))?.Told(TimeProvider.System.GetUtcNow(), TimeProvider.System.LocalTimeZone)
        ?? [];

    private static Command Create(
        string name, string help, string argumentName, Func<Database, BackOffice, string, List<string>, Task<string>> run) =>
        Create(name, help, argumentName, async (folder, argument, notes) =>
        {
            using var database = new Database(folder, TimeProvider.System, existing: true);
            return await run(database, new BackOffice(database, new FileStore(folder)), argument, notes);
        });

    private static Command Create(string name, string help, string argumentName, Func<string, string, Task<string>> run) =>
        Create(name, help, argumentName, (folder, argument, _) => run(folder, argument));

    private static Command Create(string name, string help, string argumentName, Func<string, string, List<string>, Task<string>> run)
    {
        var argument = new Argument<string>(argumentName);
        var data = Program.DataOption();
        var command = new Command(name, help) { argument, data };
        command.SetAction(async (line, _) =>
        {
            try
            {
                List<string> notes = [];
                string result = await run(line.GetRequiredValue(data), line.GetRequiredValue(argument), notes);
                await line.InvocationConfiguration.Output.WriteLineAsync(result);
                foreach (string note in notes)
                {
                    await line.InvocationConfiguration.Error.WriteLineAsync(note);
                }

                return 0;
            }
            catch (Exception error)
                when (error is ContentException or CloudException or IOException or InvalidDataException or UnauthorizedAccessException
                    or SqliteException)
            {
                await line.InvocationConfiguration.Error.WriteLineAsync(error.Message);
                return 1;
            }
        });
        return command;
    }
}
