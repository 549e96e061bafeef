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

    // The start of the name of a folder where a restore set aside the files that the copy took the place of.
    private const string SetAsidePrefix = "falkwyn.db.replaced-";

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

        OwnerOnly.ClaimFolder(copyDirectory);
        var copy = Path.Combine(copyDirectory, Database.FileName);
        var draft = copy + "~";

        // SQLite writes into an empty file that it finds, and keeps its mode.
        OwnerOnly.Create(draft);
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
    /// Makes the folder's tree exactly the copy's, and puts back the copy's other files; what the folder holds beyond them stays.
    /// The tree's files that were there, whole, damaged or left by a crash, are set aside in a folder of their own, and never read:
    /// so a file that SQLite cannot open is no hindrance, and nothing of it is replayed over the copy.
    /// </summary>
    /// <returns>The folder where the files that were there are set aside, or null when there were none.</returns>
    /// <exception cref="IOException">The copy is not one of a data folder, or a server or the back office has the folder open.</exception>
    public static string? Restore(string copyDirectory, string dataDirectory)
    {
        var copy = Path.Combine(copyDirectory, Database.FileName);
        RequireTree(copy, $"{Path.GetFullPath(copyDirectory)} holds no copy of a server's data.");
        var file = Path.Combine(dataDirectory, Database.FileName);
        if (Path.GetFullPath(copy) == Path.GetFullPath(file))
        {
            throw new IOException($"{Path.GetFullPath(copyDirectory)} is the data folder itself: give the folder that backup made.");
        }

        OwnerOnly.ClaimFolder(dataDirectory);

        // Refused at once rather than once the copy is built; and asked again as the files change places, as a server may have
        // started meanwhile. Only for that moment is the file held: a server that waited for it would go on with the old one.
        Hold(file, dataDirectory)?.Dispose();
        var draft = file + ".restored~";
        string? aside;
        try
        {
            File.Delete(draft);
            OwnerOnly.Create(draft);
            using (var target = Open(draft, SqliteOpenMode.ReadWrite))
            {
                using var source = Open(copy, SqliteOpenMode.ReadWrite);
                source.BackupDatabase(target);
                Scalar(target, "PRAGMA journal_mode = DELETE");
            }

            using (Hold(file, dataDirectory))
            {
                aside = SetAside(dataDirectory);
                File.Move(draft, file);
            }
        }
        finally
        {
            File.Delete(draft);
        }

        CopyFolder(copyDirectory, dataDirectory, root: true);
        return aside;
    }

    /// <summary>
    /// Keeps SQLite from opening the file until it is released, and refuses if a connection has it open already: each one holds
    /// a shared lock on these bytes of the file for as long as it is open in write-ahead mode, and a new one must take it first.
    /// </summary>
    private static FileStream? Hold(string file, string dataDirectory)
    {
        const long SharedLocks = 0x4000_0002, SharedLockBytes = 510;
        if (!File.Exists(file))
        {
            return null;
        }

        var stream = new FileStream(file, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
        try
        {
            // Where the system locks no part of a file, the operator's word that the server has stopped must do.
            if (!OperatingSystem.IsMacOS())
            {
                stream.Lock(SharedLocks, SharedLockBytes);
            }

            return stream;
        }
        catch (IOException error)
        {
            stream.Dispose();
            throw new IOException($"A server or the back office has {Path.GetFullPath(dataDirectory)} open: stop it, then restore.", error);
        }
    }

    /// <summary>Moves the tree's files out of the way, into a new folder that <see cref="Make"/> leaves out of a copy.</summary>
    private static string? SetAside(string dataDirectory)
    {
        var found = Companions.Prepend("").Select(end => Database.FileName + end)
            .Where(name => File.Exists(Path.Combine(dataDirectory, name))).ToList();
        if (found.Count == 0)
        {
            return null;
        }

        var stamp = FormattableString.Invariant($"{SetAsidePrefix}{TimeProvider.System.GetUtcNow():yyyyMMdd-HHmmss}");
        var aside = Path.Combine(dataDirectory, stamp);
        for (var count = 2; Directory.Exists(aside); count++)
        {
            aside = Path.Combine(dataDirectory, FormattableString.Invariant($"{stamp}-{count}"));
        }

        OwnerOnly.CreateFolder(aside);
        foreach (var name in found)
        {
            File.Move(Path.Combine(dataDirectory, name), Path.Combine(aside, name));
            OwnerOnly.ClaimFile(Path.Combine(aside, name));
        }

        return Path.GetFullPath(aside);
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
        OwnerOnly.CreateFolder(to);
        foreach (var entry in new DirectoryInfo(from).EnumerateFileSystemInfos())
        {
            var name = entry.Name;
            if (root && (name == Database.FileName || Companions.Any(end => name == Database.FileName + end)
                || name.StartsWith(SetAsidePrefix, StringComparison.Ordinal)))
            {
                continue;
            }

            if (entry is DirectoryInfo folder)
            {
                CopyFolder(folder.FullName, Path.Combine(to, name), root: false);
            }
            else if (!name.EndsWith('~'))
            {
                // A draft ends in "~" until it is whole. A file gone by now is none that the snapshot named: the server deletes no
                // stored file, mail or day of usage, and only falkwyn.db.new, once the tree holds data. What an operator deletes by
                // hand meanwhile is gone from the copy too.
                try
                {
                    AtomicFile.Write(Path.Combine(to, name), File.ReadAllBytes(entry.FullName), ownerOnly: true);
                }
                catch (FileNotFoundException)
                {
                }
            }
        }
    }
}
