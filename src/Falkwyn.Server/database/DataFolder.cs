namespace Falkwyn.Server;

/// <summary>
/// What the files of a data folder, or of a copy of one, say of it before anything opens it: whether it is whole, and where its
/// database really is.
/// </summary>
internal static class DataFolder
{
    /// <summary>What SQLite keeps beside the database while it is open, or leaves there after a crash.</summary>
    public static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    /// <summary>Left in a copy until all of it is written.</summary>
    public const string UnfinishedName = "falkwyn.db.backup-unfinished";

    /// <summary>Left in a data folder while a restore puts a copy in it.</summary>
    public const string RestoringName = "falkwyn.db.restoring";

    // Deep enough for any chain of links that an operator makes; the system itself gives up at 40.
    private const int MostLinks = 40;

    /// <summary>Why neither a server nor the back office may open the folder, or null.</summary>
    public static string? Refusal(string folder)
    {
        var full = Path.GetFullPath(folder);
        if (File.Exists(Path.Combine(folder, UnfinishedName)))
        {
            return $"{full} is a backup that did not finish ({UnfinishedName} is there): it lacks some of the data. Make the " +
                "backup again, or restore an earlier one.";
        }

        if (File.Exists(Path.Combine(folder, RestoringName)))
        {
            return $"A restore into {full} was stopped before it finished ({RestoringName} is there). Run the same restore again: " +
                "it goes on from where it stopped.";
        }

        // SQLite would begin an empty database there, and then drop the log of commits that belongs to the one that is gone.
        var file = DatabaseFile(folder);
        if (!File.Exists(file) && new FileInfo(file + "-wal") is { Exists: true, Length: > 0 })
        {
            return $"{full} holds {Path.GetFileName(file)}-wal, the latest commits of {file}, but not that file. Put it back beside " +
                "its -wal (a restore that was stopped set it aside in a folder falkwyn.db.replaced-TIME), or restore a backup.";
        }

        return null;
    }

    /// <summary>
    /// Makes the folder and all that it holds its owner's alone, as one made beforehand or by an earlier server, and the database
    /// and its companions too where falkwyn.db links elsewhere: they are the server's wherever they are.
    /// </summary>
    public static void Claim(string folder)
    {
        OwnerOnly.ClaimTree(folder);
        var file = DatabaseFile(folder);
        if (file != Path.GetFullPath(Path.Combine(folder, Database.FileName)))
        {
            foreach (var path in Companions.Prepend("").Select(end => file + end).Where(File.Exists))
            {
                OwnerOnly.ClaimFile(path);
            }
        }
    }

    /// <summary>Where the folder's database is: falkwyn.db, or what it links to, which is where SQLite keeps its companions too.</summary>
    public static string DatabaseFile(string folder)
    {
        var file = Path.GetFullPath(Path.Combine(folder, Database.FileName));
        return new FileInfo(file).LinkTarget is null ? file : RealPath(file);
    }

    /// <summary>The path with each link along it followed, as the system reads it; what does not exist yet is taken as it stands.</summary>
    public static string RealPath(string path) => RealPath(path, 0);

    /// <summary>Whether the path is the folder or inside it.</summary>
    public static bool IsWithin(string path, string folder) =>
        path == folder
        || path.StartsWith(Path.TrimEndingDirectorySeparator(folder) + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    /// <summary>
    /// The first link to a folder, met as a walk of the folder follows them, that leads to the path or to a folder holding it;
    /// or null.
    /// </summary>
    public static (string Link, string Target)? LinkLeadingTo(string folder, string path)
    {
        var found = new Stack<DirectoryInfo>([new DirectoryInfo(folder)]);
        var followed = new HashSet<string>(StringComparer.Ordinal);
        while (found.TryPop(out var at))
        {
            foreach (var sub in at.EnumerateDirectories())
            {
                if (sub.LinkTarget is null)
                {
                    found.Push(sub);
                    continue;
                }

                var target = RealPath(sub.FullName);
                if (IsWithin(path, target))
                {
                    return (sub.FullName, target);
                }

                // A link met again, or one that leads back up, is walked once.
                if (followed.Add(target))
                {
                    found.Push(new DirectoryInfo(target));
                }
            }
        }

        return null;
    }

    private static string RealPath(string path, int links)
    {
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        var root = Path.GetPathRoot(full)!;
        var at = root;
        foreach (var part in full[root.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            var next = Path.Combine(at, part);
            if (new FileInfo(next).LinkTarget is { } target)
            {
                if (++links > MostLinks)
                {
                    throw new IOException($"{full} leads through too many links.");
                }

                next = RealPath(Path.Combine(at, target), links);
            }

            at = next;
        }

        return at;
    }
}
