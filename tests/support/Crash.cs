namespace Falkwyn.Testing;

/// <summary>Makes an orderly shutdown look like a sudden one.</summary>
internal static class Crash
{
    // Files that the app replaces through a draft that it flushes before renaming it: a power cut leaves their old or their new
    // content. Any other file that it wrote since the disk last caught up may come back short.
    private static readonly string[] Drafted = ["preferences.json", "phone.json", "window.json"];

    /// <summary>Shuts down, and puts the folder back as it was just before.</summary>
    /// <remarks>
    /// The app writes its files on another thread, each through a draft that is renamed over it, so a draft
    /// may vanish between listing the folder and reading it. That is a state a sudden stop can meet too:
    /// the file holds either its old or its new content, and the draft is simply not there.
    /// </remarks>
    public static void Losing(string folder, Action shutDown)
    {
        var files = Read(folder);
        shutDown();
        Restore(folder, files);
    }

    /// <summary>
    /// Shuts down as a power cut would, and puts the folder back as a disk might have kept it since <paramref name="synced"/>, the
    /// files as the disk last held them whole: the renames that replaced drafts reached it up to some point in time and no
    /// further, and each other file written since is whole, old, or cut short anywhere.
    /// </summary>
    /// <returns>The folder as restored, the next cut's starting point, and what the cut did.</returns>
    public static (Dictionary<string, byte[]> Kept, string Torn) PowerCut(
        string folder, Action shutDown, Random luck, Dictionary<string, byte[]> synced)
    {
        var written = Read(folder);
        var changed = written.Keys.Where(path => !synced.TryGetValue(path, out var old) || !old.AsSpan().SequenceEqual(written[path]))
            .Order(StringComparer.Ordinal)
            .ToList();
        var replaced = changed.Where(IsDrafted).OrderBy(File.GetLastWriteTimeUtc).ThenBy(path => path, StringComparer.Ordinal).ToList();
        var reached = luck.Next(replaced.Count + 1);
        shutDown();

        var kept = new Dictionary<string, byte[]>(written);
        var (old, missing, cut) = (0, 0, 0);
        foreach (var path in changed)
        {
            var lost = IsDrafted(path) ? replaced.IndexOf(path) >= reached : luck.Next(3) == 0;
            if (lost && synced.TryGetValue(path, out var before))
            {
                (kept[path], old) = (before, old + 1);
            }
            else if (lost)
            {
                (_, missing) = (kept.Remove(path), missing + 1);
            }
            else if (!IsDrafted(path) && luck.Next(2) == 0)
            {
                (kept[path], cut) = (written[path][..luck.Next(written[path].Length + 1)], cut + 1);
            }
        }

        Restore(folder, kept);
        return (kept, $"of {changed.Count} files written since the disk caught up, {old} old, {missing} missing, {cut} cut short");
    }

    public static Dictionary<string, byte[]> Read(string folder)
    {
        var files = new Dictionary<string, byte[]>();
        foreach (var path in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
        {
            try
            {
                files[path] = File.ReadAllBytes(path);
            }
            catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
            {
            }
        }

        return files;
    }

    // The cloud client's files, and what the app keeps of the server's files, go through a flushed draft as well.
    private static bool IsDrafted(string path) =>
        Drafted.Contains(Path.GetFileName(path))
        || (Path.GetFileName(path).StartsWith("cloud-", StringComparison.Ordinal) && path.EndsWith(".json", StringComparison.Ordinal))
        || path.Contains($"{Path.DirectorySeparatorChar}FKW_RemoteData{Path.DirectorySeparatorChar}", StringComparison.Ordinal);

    private static void Restore(string folder, Dictionary<string, byte[]> files)
    {
        Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        foreach (var (path, content) in files)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, content);
        }
    }
}
