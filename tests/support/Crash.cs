namespace Falkwyn.Testing;

/// <summary>Makes an orderly shutdown look like a sudden one.</summary>
internal static class Crash
{
    /// <summary>Shuts down, and puts the folder back as it was just before.</summary>
    public static void Losing(string folder, Action shutDown)
    {
        var files = Directory.GetFiles(folder, "*", SearchOption.AllDirectories).ToDictionary(path => path, File.ReadAllBytes);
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
