using System.CommandLine;
using Microsoft.Data.Sqlite;

namespace Falkwyn.Server;

/// <summary>The back office on the command line. Results go to standard output, refusals to standard error with exit code 1.</summary>
internal static class BackOfficeCommands
{
    public static IEnumerable<Command> Create() =>
    [
        Create("publish", "Check a game folder and publish it.", "GAME_DIR", async (_, office, directory) =>
        {
            var game = GameFolder.Load(directory);
            await office.PublishAsync(game);
            return $"Published {game.Id}.";
        }),
        Create("voucher", "Print a new voucher that books a game once.", "GAME_ID", (_, office, id) => office.IssueVoucherAsync(id)),
        Create("tester", "Make an account a tester.", "EMAIL", async (_, office, email) =>
        {
            await office.AddTesterAsync(email);
            return $"{email} is now a tester.";
        }),
        Create("get", "Print a node of the database as JSON.", "PATH", (database, _, path) =>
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

    private static Command Create(string name, string help, string argumentName, Func<Database, BackOffice, string, Task<string>> run) =>
        Create(name, help, argumentName, async (folder, argument) =>
        {
            using var database = new Database(folder, TimeProvider.System, existing: true);
            return await run(database, new BackOffice(database, new FileStore(folder)), argument);
        });

    private static Command Create(string name, string help, string argumentName, Func<string, string, Task<string>> run)
    {
        var argument = new Argument<string>(argumentName);
        var data = Program.DataOption();
        var command = new Command(name, help) { argument, data };
        command.SetAction(async (line, _) =>
        {
            try
            {
                string result = await run(line.GetRequiredValue(data), line.GetRequiredValue(argument));
                await line.InvocationConfiguration.Output.WriteLineAsync(result);
                return 0;
            }
            catch (Exception error)
                when (error is ContentException or CloudException or IOException or UnauthorizedAccessException or SqliteException)
            {
                await line.InvocationConfiguration.Error.WriteLineAsync(error.Message);
                return 1;
            }
        });
        return command;
    }
}
