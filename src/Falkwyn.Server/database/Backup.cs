using System.Text;
using Microsoft.Data.Sqlite;

namespace Falkwyn.Server;

/// <summary>
/// Copies a data folder, while its server runs or not, and puts such a copy back. The copy is itself a data folder that a server
/// can start on.
/// </summary>
public static class Backup
{
    // The end of the name of a folder where a restore set aside the files that the copy took the place of, after the file's name.
    private const string SetAsideEnd = ".replaced-";

    // Where a restore builds the copy's tree before it takes the place of the file.
    private const string DraftEnd = ".restored~";

    // Where a restore gathers those files, one by one, before the folder takes its name in one step.
    private const string GatheringEnd = ".replacing~";

    private const string UnfinishedText =
        "A backup is writing this folder, or was stopped before it finished: it may lack some of the data, and neither restore " +
        "nor a server takes it.\n";

    // Followed by the copy's folder and the one where what was there is set aside.
    private const string RestoringText =
        "A restore is putting the copy below in this folder, or was stopped before it finished: neither a server nor the back " +
        "office opens the folder until the same restore, run again, has finished.";

    /// <summary>
    /// Copies the tree as one snapshot, taken in a single read that the server's writes do not hold up, then the rest of the
    /// folder. Every file that the snapshot names was stored before it, and so is copied too. Until all of it is written, the copy
    /// is marked unfinished, and neither a restore nor a server takes it.
    /// </summary>
    /// <exception cref="IOException">
    /// The folder holds no server's data, or the copy's folder is not a new one, or the copy could not be written: then what was
    /// written is removed, or else left marked unfinished.
    /// </exception>
    public static void Make(string dataDirectory, string copyDirectory) => Make(dataDirectory, copyDirectory, writing: null);

    /// <param name="writing">Told of each file before it is written, as where a disk may fill.</param>
    internal static void Make(string dataDirectory, string copyDirectory, Action<string>? writing)
    {
        var file = Path.Combine(dataDirectory, Database.FileName);
        if (DataFolder.Refusal(dataDirectory) is { } refusal)
        {
            throw new IOException(refusal);
        }

        RequireTree(file, Database.NoDataIn(dataDirectory));
        DataFolder.Claim(dataDirectory);

        // Where each really is, whichever is named through a link: a copy inside the folder would copy itself without end.
        var (from, to) = (Path.GetFullPath(dataDirectory), Path.GetFullPath(copyDirectory));
        if (DataFolder.IsWithin(DataFolder.RealPath(to), DataFolder.RealPath(from)))
        {
            throw new IOException($"{to} is inside the data folder: give the copy a folder outside {from}.");
        }

        // The rest of the folder is copied through its links, so a copy where one of them leads would copy itself too.
        if (DataFolder.LinkLeadingTo(from, DataFolder.RealPath(to)) is { } link)
        {
            throw new IOException(
                $"{to} is inside {link.Target}, where the link {link.Link} in the data folder leads: give the copy a folder " +
                "outside it.");
        }

        if (Directory.Exists(copyDirectory) && Directory.EnumerateFileSystemEntries(copyDirectory).Any())
        {
            throw new IOException($"{to} already holds something: give the copy a new folder.");
        }

        var made = !Directory.Exists(copyDirectory);
        OwnerOnly.ClaimFolder(copyDirectory);
        var unfinished = Path.Combine(copyDirectory, DataFolder.UnfinishedName);
        var at = unfinished;
        try
        {
            AtomicFile.Write(unfinished, Encoding.UTF8.GetBytes(UnfinishedText), ownerOnly: true);
            var copy = Path.Combine(copyDirectory, Database.FileName);
            var draft = copy + "~";
            at = draft;
            writing?.Invoke(draft);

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
            CopyFolder(dataDirectory, copyDirectory, root: true, next =>
            {
                at = next;
                writing?.Invoke(next);
            });
            File.Delete(unfinished);
        }
        catch (Exception error) when (error is IOException or SqliteException or UnauthorizedAccessException)
        {
            var failed = FullDisk.Is(error)
                ? $"The disk ran out of room as the backup wrote {Path.GetFullPath(at)} ({error.Message})."
                : $"The backup failed as it wrote {Path.GetFullPath(at)}: {error.Message}";
            var left = Remove(copyDirectory, made, unfinished)
                ? $"What it had written in {to} is removed."
                : $"{to} is left marked unfinished, and neither restore nor a server takes it: delete it.";
            throw new IOException($"{failed} {left}", error);
        }
    }

    /// <summary>
    /// Makes the folder's tree exactly the copy's, and puts back the copy's other files; what the folder holds beyond them stays.
    /// The tree's files that were there, whole, damaged or left by a crash, are set aside in a folder of their own, and never read:
    /// so a file that SQLite cannot open is no hindrance, and nothing of it is replayed over the copy. Where falkwyn.db is a link,
    /// the link stays, and the copy's tree is put where it leads. A restore that is stopped anywhere is gone on with by the next.
    /// </summary>
    /// <returns>The folder where the files that were there are set aside, or null when there were none.</returns>
    /// <exception cref="IOException">
    /// The copy is not a whole one of a data folder, or a server or the back office has the folder open, or the disk ran out of
    /// room: then the folder is as it was, or else the same restore, run again, goes on.
    /// </exception>
    public static string? Restore(string copyDirectory, string dataDirectory) => Restore(copyDirectory, dataDirectory, renaming: null);

    /// <param name="renaming">Told of each file or folder before the restore moves it into place, as where a crash may stop it.</param>
    internal static string? Restore(string copyDirectory, string dataDirectory, Action<string>? renaming)
    {
        var copy = Path.Combine(copyDirectory, Database.FileName);
        if (File.Exists(Path.Combine(copyDirectory, DataFolder.UnfinishedName)))
        {
            throw new IOException(DataFolder.Refusal(copyDirectory));
        }

        RequireTree(copy, $"{Path.GetFullPath(copyDirectory)} holds no copy of a server's data.");
        var (from, to) = (DataFolder.RealPath(copyDirectory), DataFolder.RealPath(dataDirectory));
        if (DataFolder.IsWithin(to, from))
        {
            throw new IOException(from == to
                ? $"{Path.GetFullPath(copyDirectory)} is the data folder itself: give the folder that backup made."
                : $"{Path.GetFullPath(dataDirectory)} is inside the copy {from}: give a data folder outside it.");
        }

        DataFolder.Claim(dataDirectory);
        var file = DataFolder.DatabaseFile(dataDirectory);

        // Refused at once rather than once the copy is built; and asked again as the files change places, as a server may have
        // started meanwhile. Only for that moment is the file held: a server that waited for it would go on with the old one.
        Hold(file, dataDirectory)?.Dispose();
        var restoring = Path.Combine(dataDirectory, DataFolder.RestoringName);

        // A restore from the same copy that was stopped once the files that were there were set aside goes on from there, rather
        // than set aside the copy's own tree, which it may have put back already.
        var earlier = Recorded(restoring, from);
        var at = file + DraftEnd;
        void Told(string next)
        {
            at = next;
            renaming?.Invoke(next);
        }

        try
        {
            string aside;
            if (earlier is not null && (earlier.Length == 0 || Directory.Exists(earlier)) && !Directory.Exists(Gathering(file)))
            {
                aside = earlier;
                if (!File.Exists(file))
                {
                    PutTree(copy, file, dataDirectory, setAside: null, Told);
                }
            }
            else
            {
                aside = PutTree(copy, file, dataDirectory, () =>
                {
                    // From here until the copy's other files are back, neither a server nor the back office opens the folder.
                    var found = Found(file);
                    var named = found.Count == 0 && !Directory.Exists(Gathering(file)) ? ""
                        : earlier is { Length: > 0 } ? earlier
                        : NewAside(file);
                    AtomicFile.Write(restoring, Encoding.UTF8.GetBytes($"{RestoringText}\n{from}\n{named}\n"), ownerOnly: true);
                    return named.Length == 0 ? "" : SetAside(file, found, named, Told);
                }, Told);
            }

            CopyFolder(copyDirectory, dataDirectory, root: true, Told);
            File.Delete(restoring);
            return aside.Length == 0 ? null : aside;
        }
        catch (Exception error) when (FullDisk.Is(error))
        {
            var full = Path.GetFullPath(dataDirectory);
            throw new IOException(
                $"The disk ran out of room as the restore wrote {Path.GetFullPath(at)} ({error.Message}). " + (File.Exists(restoring)
                    ? $"Make room on it and run the same restore again: it goes on from where it stopped, and until then neither a " +
                        $"server nor the back office opens {full}."
                    : $"{full} is as it was: make room on its disk and restore again."),
                error);
        }
    }

    /// <summary>
    /// Puts the copy's tree in place of the file, once what was there is set aside, while no server or back office has it open;
    /// returns where that is.
    /// </summary>
    private static string PutTree(string copy, string file, string dataDirectory, Func<string>? setAside, Action<string>? renaming)
    {
        var draft = file + DraftEnd;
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
                var aside = setAside?.Invoke() ?? "";
                renaming?.Invoke(draft);
                File.Move(draft, file);
                return aside;
            }
        }
        finally
        {
            // SQLite may leave the draft's journal where the disk filled as it wrote the draft.
            File.Delete(draft);
            File.Delete(draft + "-journal");
        }
    }

    /// <summary>
    /// Where a restore from the copy that was stopped sets aside the files that were there ("" for none), or null where none from
    /// that copy was.
    /// </summary>
    private static string? Recorded(string restoring, string copyDirectory)
    {
        var said = File.Exists(restoring) ? File.ReadAllLines(restoring) : [];
        return said is [RestoringText, var from, var aside, ..] && from == copyDirectory ? aside : null;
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

    private static string Gathering(string file) => file + GatheringEnd;

    /// <summary>The database's files, the database first: SQLite never takes its companions without it.</summary>
    private static List<string> Found(string file) => [.. DataFolder.Companions.Prepend("").Select(end => file + end).Where(File.Exists)];

    private static string NewAside(string file)
    {
        var stamp = FormattableString.Invariant($"{file}{SetAsideEnd}{TimeProvider.System.GetUtcNow():yyyyMMdd-HHmmss}");
        var aside = stamp;
        for (var count = 2; Directory.Exists(aside); count++)
        {
            aside = FormattableString.Invariant($"{stamp}-{count}");
        }

        return aside;
    }

    /// <summary>
    /// Moves the database's files out of the way, into a new folder beside them that <see cref="Make"/> leaves out of a copy. They
    /// are gathered in a folder that takes its name only once it holds them all, and a restore stopped meanwhile is gone on with.
    /// </summary>
    /// <returns>The folder where they are, or "" where there were none.</returns>
    private static string SetAside(string file, List<string> found, string aside, Action<string>? renaming)
    {
        var gathering = Gathering(file);
        OwnerOnly.CreateFolder(gathering);
        foreach (var path in found)
        {
            var gathered = Path.Combine(gathering, Path.GetFileName(path));
            renaming?.Invoke(path);
            File.Move(path, gathered);
            OwnerOnly.ClaimFile(gathered);
        }

        if (!Directory.EnumerateFileSystemEntries(gathering).Any())
        {
            Directory.Delete(gathering);
            return "";
        }

        renaming?.Invoke(gathering);
        Directory.Move(gathering, aside);
        return aside;
    }

    /// <summary>Deletes what a backup wrote, the mark that it is unfinished last; false if something stays.</summary>
    private static bool Remove(string copyDirectory, bool made, string unfinished)
    {
        try
        {
            var written = new DirectoryInfo(copyDirectory).EnumerateFileSystemInfos().Where(entry => entry.FullName != unfinished).ToList();
            foreach (var entry in written)
            {
                if (entry is DirectoryInfo folder && folder.LinkTarget is null)
                {
                    folder.Delete(recursive: true);
                }
                else
                {
                    entry.Delete();
                }
            }

            File.Delete(unfinished);
            if (made)
            {
                Directory.Delete(copyDirectory);
            }

            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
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

    private static void CopyFolder(string from, string to, bool root, Action<string>? writing)
    {
        OwnerOnly.CreateFolder(to);
        foreach (var entry in new DirectoryInfo(from).EnumerateFileSystemInfos())
        {
            var name = entry.Name;
            if (root && (name == Database.FileName || DataFolder.Companions.Any(end => name == Database.FileName + end)
                || name.StartsWith(Database.FileName + SetAsideEnd, StringComparison.Ordinal)
                || name is Database.FileName + GatheringEnd or DataFolder.UnfinishedName or DataFolder.RestoringName))
            {
                continue;
            }

            if (entry is DirectoryInfo folder)
            {
                CopyFolder(folder.FullName, Path.Combine(to, name), root: false, writing);
            }
            else if (!name.EndsWith('~'))
            {
                // A draft ends in "~" until it is whole. A file gone by now is none that the snapshot named: the server deletes no
                // stored file, mail or day of usage, and only falkwyn.db.new, once the tree holds data. What an operator deletes by
                // hand meanwhile is gone from the copy too.
                var target = Path.Combine(to, name);
                byte[] content;
                try
                {
                    content = File.ReadAllBytes(entry.FullName);
                }
                catch (FileNotFoundException)
                {
                    continue;
                }

                writing?.Invoke(target);
                AtomicFile.Write(target, content, ownerOnly: true);
            }
        }
    }
}
