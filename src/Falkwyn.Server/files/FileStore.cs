using System.Text.RegularExpressions;

namespace Falkwyn.Server;

/// <summary>Game media and team photos, as plain files under the data folder. A file appears whole or not at all.</summary>
public sealed partial class FileStore(string dataDirectory)
{
    public const int MaxUploadBytes = 2 * 1024 * 1024;

    private readonly string _root = Path.GetFullPath(Path.Combine(dataDirectory, "files"));

    /// <summary>Segments of letters, digits, "_", "-" and inner dots, joined by "/".</summary>
    public static bool IsPath(string path) => path.Length <= 250 && LegalPath().IsMatch(path);

    public bool Exists(string path) => File.Exists(Locate(path));

    /// <summary>The file's place on the disk. An illegal path throws <see cref="CloudException"/>.</summary>
    public string Locate(string path) =>
        IsPath(path) ? Path.Combine(_root, path) : throw new CloudException(CloudError.InvalidArgument, "That is not a legal file path.");

    public void Write(string path, ReadOnlySpan<byte> content) => AtomicFile.Write(Locate(path), content, ownerOnly: true);

    public void Delete(string path)
    {
        if (Exists(path))
        {
            File.Delete(Locate(path));
        }
    }

    [GeneratedRegex(@"\A[A-Za-z0-9_-]+([./][A-Za-z0-9_-]+)*\z")]
    private static partial Regex LegalPath();
}
