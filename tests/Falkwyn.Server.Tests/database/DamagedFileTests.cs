/*
 * Damages the data folder of a stopped server in various ways and checks that starting again fails
 * with an InvalidDataException that names the file or the row. Other tests keep the opposite rule:
 * a tree that was emptied by a commit, or never filled, starts without complaint. The damage is
 * done between StopAsync and ResumeAsync, mostly through Execute, which opens the database file on
 * a connection of its own.
 */
using Microsoft.Data.Sqlite;

namespace Falkwyn.Server.Tests;

/// <summary>A server stopped, its data folder damaged, and started again.</summary>
public class DamagedFileTests : PlaygroundTest
{
    /// <summary>
    /// This name hides System.IO.File inside the class, so calls to that type are written out in
    /// full.
    /// </summary>
    private string File => Path.Combine(Server.DataDirectory, "falkwyn.db");

    [Theory]
    [InlineData("truncated")]
    [InlineData("dropped")]
    [InlineData("rows deleted")]
    [InlineData("deleted")]
    public async Task A_tree_that_is_gone_beside_the_mail_and_files_of_its_server_keeps_the_server_from_starting(string damage)
    {
        await Server.StopAsync();
        // Counted before the damage, so that the "rows deleted" case can show that the refused
        // start left the journal as it was.
        var journal = Execute("SELECT count(*) FROM journal");
        switch (damage)
        {
            case "truncated":
                System.IO.File.WriteAllBytes(File, []);
                break;
            case "dropped":
                Execute("DROP TABLE nodes");
                break;
            case "deleted":
                System.IO.File.Delete(File);
                break;
            default:
                // The journal still tells of the values that were there.
                Execute("DELETE FROM nodes");
                break;
        }

        var refusal = await Assert.ThrowsAsync<InvalidDataException>(Server.ResumeAsync);

        Assert.Contains(
            $"{File} holds no data. Restore it from a backup (\"restore COPY_DIR --data {Server.DataDirectory}\")",
            refusal.Message,
            StringComparison.Ordinal);
        // A missing file is looked for through the file system, because opening a SQLite
        // connection to it would create it.
        Assert.True(
            damage switch
            {
                "deleted" => !System.IO.File.Exists(File),
                "truncated" => new FileInfo(File).Length == 0,
                "dropped" => !Exists("nodes"),
                _ => Execute("SELECT count(*) FROM nodes") is 0L && Equals(Execute("SELECT count(*) FROM journal"), journal),
            },
            "The damaged file was written to.");
    }

    [Fact]
    public async Task A_tree_that_commits_emptied_starts_again_empty()
    {
        await Server.Database.CommitAsync(work => work.Set(TreePath.Root, Tree.Absent));
        await Server.StopAsync();

        await Server.ResumeAsync();

        Assert.False(Server.Root.Exists);
    }

    [Fact]
    public async Task A_tree_emptied_beside_neither_mail_nor_files_keeps_the_server_from_starting()
    {
        await Server.StopAsync();

        // A server that sends its mail elsewhere, and that has stored no files yet.
        Directory.Delete(Path.Combine(Server.DataDirectory, "outbox"), recursive: true);
        System.IO.File.WriteAllBytes(File, []);

        var refusal = await Assert.ThrowsAsync<InvalidDataException>(Server.ResumeAsync);

        Assert.Contains($"{File} holds no data", refusal.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_new_server_starts_in_an_empty_folder_and_again_before_anything_is_stored()
    {
        // A server of its own, since the playground's already has users.
        await using var server = await TestServer.StartAsync();

        // Phones count their starts before anyone signs up.
        using var usage = new StringContent(
            """[{"name":"open","at":"2030-06-01T10:00:00Z","parameters":{}}]""", System.Text.Encoding.UTF8, "application/json");
        (await server.Http.PostAsync(new Uri(server.Address, Falkwyn.Cloud.Wire.Routes.Analytics), usage)).EnsureSuccessStatusCode();
        // Makes sure that the folder is no longer empty, or the second start would only repeat the
        // first.
        Assert.NotEmpty(Directory.EnumerateFileSystemEntries(Path.Combine(server.DataDirectory, "analytics")));
        await server.StopAsync();
        await server.ResumeAsync();

        Assert.False(server.Root.Exists);
    }

    /// <summary>
    /// One row holds JSON that breaks off, the other a path with an empty key. The {0} stands for
    /// Ada's uid, which is known only at run time.
    /// </summary>
    [Theory]
    [InlineData("UPDATE nodes SET json = '{oops' WHERE path = 'users/{0}/email'", "users/{0}/email")]
    [InlineData("INSERT INTO nodes VALUES ('a//b', '1')", "a//b")]
    public async Task A_damaged_row_is_named(string damage, string node)
    {
        var uid = Ada.Uid;
        await Server.StopAsync();
        Execute(damage.Replace("{0}", uid, StringComparison.Ordinal));

        var refusal = await Assert.ThrowsAsync<InvalidDataException>(Server.ResumeAsync);

        Assert.Contains($"\"{node.Replace("{0}", uid, StringComparison.Ordinal)}\"", refusal.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// SQLite counts come back as long, so the pattern needs 1L; a boxed long never matches the int
    /// 1.
    /// </summary>
    private bool Exists(string table) => Execute($"SELECT count(*) FROM sqlite_master WHERE name = '{table}'") is 1L;

    private object? Execute(string sql)
    {
        // Without pooling, disposing the connection closes the file, which can then be deleted,
        // overwritten or opened by the server.
        using var connection = new SqliteConnection($"Data Source={File};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        // Gives the first column of the first row, or null for a statement such as DROP TABLE that
        // returns no rows.
        return command.ExecuteScalar();
    }
}
