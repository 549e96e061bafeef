using Microsoft.Data.Sqlite;

namespace Falkwyn.Server;

/// <summary>
/// Copies a data folder, while its server runs or not, and puts such a copy back. The copy is itself a data folder that a server
/// can start on.
/// </summary>
public static class Backup
{
    // What SQLite keeps beside the file while it is open, or leaves there after a crash; a copy is whole without them.
    private static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    /// <summary>
    /// Copies the tree as one snapshot, taken in a single read that the server's writes do not hold up, then the rest of the
    /// folder. Every file that the snapshot names was stored before it, and so is copied too.
    /// </summary>
    /// <exception cref="IOException">The folder holds no server's data, or the copy's folder is not a new one.</exception>
    public static void Make(string dataDirectory, string copyDirectory)
    {
        var file = Path.Combine(dataDirectory, Database.FileName);
        RequireTree(file, Database.NoDataIn(dataDirectory));
        var (from, to) = (Path.GetFullPath(dataDirectory), Path.GetFullPath(copyDirectory));
        if (to == from || to.StartsWith(Path.TrimEndingDirectorySeparator(from) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            throw new IOException($"{to} is inside the data folder: give the copy a folder outside {from}.");
        }

        if (Directory.Exists(copyDirectory) && Directory.EnumerateFileSystemEntries(copyDirectory).Any())
        {
            throw new IOException($"{to} already holds something: give the copy a new folder.");
        }

        Directory.CreateDirectory(copyDirectory);
        var copy = Path.Combine(copyDirectory, Database.FileName);
        var draft = copy + "~";
        using (var source = Open(file, SqliteOpenMode.ReadWrite))
        {
            using var command = new SqliteCommand("VACUUM INTO $copy", source);
            command.Parameters.AddWithValue("$copy", draft);
            command.ExecuteNonQuery();
        }

        using (var written = new FileStream(draft, FileMode.Open, FileAccess.ReadWrite))
        {
            written.Flush(flushToDisk: true);
        }

        File.Move(draft, copy);
        CopyFolder(dataDirectory, copyDirectory, root: true);
    }

    /// <summary>
    /// Makes the folder's tree exactly the copy's, whatever a crash left beside its file, and puts back the copy's other files.
    /// What the folder holds beyond them stays.
    /// </summary>
    /// <exception cref="IOException">The copy is not one of a data folder, or a server or the back office has the folder open.</exception>
    public static void Restore(string copyDirectory, string dataDirectory)
    {
        var copy = Path.Combine(copyDirectory, Database.FileName);
        RequireTree(copy, $"{Path.GetFullPath(copyDirectory)} holds no copy of a server's data.");
        if (Path.GetFullPath(copy) == Path.GetFullPath(Path.Combine(dataDirectory, Database.FileName)))
        {
            throw new IOException($"{Path.GetFullPath(copyDirectory)} is the data folder itself: give the folder that backup made.");
        }

        Directory.CreateDirectory(dataDirectory);
        using (var target = Open(Path.Combine(dataDirectory, Database.FileName), SqliteOpenMode.ReadWriteCreate))
        {
            // Held from the first read until the connection closes, so nobody opens the file meanwhile. Leaving the write-ahead log
            // needs every other connection gone: SQLite first replays what a crash left in it, and then deletes it, so that none of
            // it can be replayed over the copy afterwards.
            try
            {
                Scalar(target, "PRAGMA locking_mode = EXCLUSIVE");
                if (Scalar(target, "PRAGMA journal_mode = DELETE") as string != "delete")
                {
                    throw new IOException("The write-ahead log stays.");
                }
            }
            catch (Exception error) when (error is IOException or SqliteException { SqliteErrorCode: 5 or 6 })
            {
                throw new IOException(
                    $"A server or the back office has {Path.GetFullPath(dataDirectory)} open: stop it, then restore.", error);
            }

            // Nobody else can open the file now, and this connection keeps its log's index in its own memory.
            File.Delete(Path.Combine(dataDirectory, Database.FileName + "-shm"));

            using var source = Open(copy, SqliteOpenMode.ReadWrite);
            source.BackupDatabase(target);
        }

        CopyFolder(copyDirectory, dataDirectory, root: true);
    }

    private static SqliteConnection Open(string file, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = file, Mode = mode, Pooling = false, DefaultTimeout = 5 }.ToString());
        connection.Open();
        using var wait = new SqliteCommand("PRAGMA busy_timeout = 5000", connection);
        wait.ExecuteNonQuery();
        return connection;
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = new SqliteCommand(sql, connection);
        return command.ExecuteScalar();
    }

    private static void RequireTree(string file, string refusal)
    {
        if (!File.Exists(file))
        {
            throw new IOException(refusal);
        }

        try
        {
            using var connection = Open(file, SqliteOpenMode.ReadWrite);
            if (Scalar(connection, "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'nodes'") is not 1L)
            {
                throw new IOException(refusal);
            }
        }
        catch (SqliteException error)
        {
            throw new IOException($"{refusal} {error.Message}", error);
        }
    }

    private static void CopyFolder(string from, string to, bool root)
    {
        Directory.CreateDirectory(to);
        foreach (var entry in new DirectoryInfo(from).EnumerateFileSystemInfos())
        {
            var name = entry.Name;
            if (root && (name == Database.FileName || Companions.Any(end => name == Database.FileName + end)))
            {
                continue;
            }

            if (entry is DirectoryInfo folder)
            {
                CopyFolder(folder.FullName, Path.Combine(to, name), root: false);
            }
            else if (!name.EndsWith('~'))
            {
                // A draft ends in "~" until it is whole, and stored files stay: one gone by now is none that the snapshot named.
                try
                {
                    AtomicFile.Write(Path.Combine(to, name), File.ReadAllBytes(entry.FullName));
                }
                catch (FileNotFoundException)
                {
                }
            }
        }
    }
}
