namespace Falkwyn.Testing;

/// <summary>Makes an orderly shutdown look like a sudden one.</summary>
internal static class Crash
{
    /// <summary>Shuts down, and puts the folder back as it was just before.</summary>
    /// <remarks>
    /// The app writes its files on another thread, each through a draft that is renamed over it, so a draft
    /// may vanish between listing the folder and reading it. That is a state a sudden stop can meet too:
    /// the file holds either its old or its new content, and the draft is simply not there.
    /// </remarks>
    public static void Losing(string folder, Action shutDown)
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

        shutDown();
        Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        foreach (var (path, content) in files)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, content);
        }
    }
}
