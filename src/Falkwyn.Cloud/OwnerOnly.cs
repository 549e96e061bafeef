namespace Falkwyn.Cloud;

/// <summary>
/// Files and folders that only the account that made them may read, whatever its umask, as those that hold secrets: sign-in
/// tokens, password hashes, mailed links.
/// </summary>
public static class OwnerOnly
{
    private const UnixFileMode Folders = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode Files = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Makes the folder, and each of those above it that is missing, for the owner alone.</summary>
    public static void CreateFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }

        // A mode given for a folder is the new folder's alone: those made above it would take the umask's.
        var missing = new Stack<string>();
        for (var at = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)); !Directory.Exists(at); at = Path.GetDirectoryName(at)!)
        {
            missing.Push(at);
        }

        foreach (var at in missing)
        {
            Directory.CreateDirectory(at, Folders);
        }
    }

    /// <summary>Makes a file that was there for the owner alone.</summary>
    public static void ClaimFile(string file)
    {
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(file, Files);
        }
    }

    /// <summary>Makes the folder for the owner alone, whether it is new or was there, as one that is about to be filled.</summary>
    public static void ClaimFolder(string folder)
    {
        CreateFolder(folder);
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(folder, Folders);
        }
    }

    /// <summary>
    /// Makes the folder, and all that it holds, for the owner alone, as one that was made by someone else or under another umask.
    /// A link is left as it is, and what it names too, which may be anywhere and serve others.
    /// </summary>
    /// <exception cref="UnauthorizedAccessException">The account may not change the mode of something that the folder holds.</exception>
    public static void ClaimTree(string folder)
    {
        CreateFolder(folder);
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var top = new DirectoryInfo(folder);
        Claim(top, folder);
        var found = new Stack<DirectoryInfo>([top]);
        while (found.TryPop(out var at))
        {
            foreach (var entry in at.EnumerateFileSystemInfos().Where(entry => entry.LinkTarget is null))
            {
                Claim(entry, folder);
                if (entry is DirectoryInfo sub)
                {
                    found.Push(sub);
                }
            }
        }
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void Claim(FileSystemInfo entry, string folder)
    {
        if ((entry.UnixFileMode & ~Folders) == 0)
        {
            return;
        }

        try
        {
            File.SetUnixFileMode(entry.FullName, entry is DirectoryInfo ? Folders : Files);
        }
        catch (Exception error) when (error is UnauthorizedAccessException or IOException)
        {
            throw new UnauthorizedAccessException(
                $"{entry.FullName} cannot be made readable by its owner alone ({error.Message}): run the server as the account that " +
                $"owns {Path.GetFullPath(folder)} and what it holds, on a disk where it may change their modes, or make them that " +
                "account's.",
                error);
        }
    }

    /// <summary>Opens the file, making it for the owner alone if it is new.</summary>
    public static FileStream Open(string file, FileMode mode)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = Files;
        }

        return new FileStream(file, options);
    }

    /// <summary>Makes an empty file for the owner alone, unless one has come meanwhile, for a program that keeps the mode it finds.</summary>
    public static void Create(string file)
    {
        try
        {
            Open(file, FileMode.CreateNew).Dispose();
        }
        catch (IOException) when (File.Exists(file))
        {
        }
    }

    /// <summary>Writes the file anew, making it for the owner alone if it is new.</summary>
    public static void WriteAllText(string file, string text)
    {
        using var writer = new StreamWriter(Open(file, FileMode.Create));
        writer.Write(text);
    }
}
