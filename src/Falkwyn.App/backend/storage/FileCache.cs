using System.Text;
using Falkwyn.Cloud;

namespace FKW.Common;

/// <summary>
/// The downloaded files on the device, each under its storage path, with an index of the game that each belongs to.
/// Paths come from content and from other players, so one that leads out of the cache folder names no file.
/// </summary>
public sealed class FileCache(string dataFolder)
{
    public const string RootCache = "FKW_RemoteData";

    private readonly string _root = Path.GetFullPath(Path.Combine(dataFolder, RootCache)) + Path.DirectorySeparatorChar;
    private readonly string _manifest = Path.Combine(dataFolder, "DataManifest.json");
    private List<VO_CahcedFile> _FileCache = [];

    /// <summary>One entry for each download, so a path can be listed more than once.</summary>
    public IReadOnlyList<VO_CahcedFile> Index => _FileCache;

    public bool Accepts(string path) => Resolve(path) is not null;

    /// <summary>Stores a file whole or not at all. Gives its full path, or null when it could not be stored.</summary>
    public async Task<string?> AddToCache(string path, byte[] data, string? gID)
    {
        if (Resolve(path) is not { } file)
        {
            return null;
        }

        FKW_Logger.Log("Running save data task");
        CreateFolderOf(file);
        if (await CloudTasks.Attempt(() => Background.Run(() => AtomicFile.Write(file, data))) is { } error)
        {
            FKW_Logger.LogError($"Error storing bytes to local storage: {error.Message}");
            return null;
        }

        _FileCache.Add(new VO_CahcedFile(path, data.Length, Time.LocalNow, gID));
        SaveManifest();
        return file;
    }

    /// <summary>The file on disk decides, not the index.</summary>
    public (byte[]? Data, string? Uri) PullByteArray(string path)
    {
        if (Resolve(path) is { } file && File.Exists(file))
        {
            return (File.ReadAllBytes(file), file);
        }

        FKW_Logger.LogWarning($"No file at selected file path in PullByteArray(): {path}");
        return default;
    }

    public Node? PullAssetBundle(string path)
    {
        if (Resolve(path) is not { } file || !File.Exists(file))
        {
            FKW_Logger.LogWarning($"No AssetBundle at selected file path in PullByteArray(): {path}");
            return null;
        }

        var asset = AssetBundle.Load(file);
        if (asset is null)
        {
            Log.Info("Failed to load AssetBundle!");
        }

        return asset;
    }

    public void RemoveFromCache(string path)
    {
        Remove(path);
        SaveManifest();
    }

    /// <summary>A path that another game shares loses its file too.</summary>
    public void ClearCache(string? gameID)
    {
        FKW_Logger.Log($"Removing {gameID} game ID from cache");
        _FileCache.FindAll(entry => entry._gID == (gameID ?? "")).ForEach(entry => Remove(entry._filePath));
        SaveManifest();
    }

    /// <summary>
    /// An unreadable manifest, as a power cut may leave, leaves the index empty with a warning: the files on disk still decide.
    /// </summary>
    public void LoadManifest() => ErrorGuard.Run("Error reading the cache manifest", () =>
    {
        _FileCache = [];
        _FileCache.AddRange(ReadManifest()?._FileCache?.OfType<VO_CahcedFile>() ?? []);
    });

    private Manifest? ReadManifest()
    {
        try
        {
            return File.Exists(_manifest) ? FKW_Tools.DeserializeRefType<Manifest>(File.ReadAllText(_manifest)) : null;
        }
        catch (FormatException error)
        {
            FKW_Logger.LogWarning($"The cache manifest cannot be read, so the cache's index starts empty: {error.Message}");
            return null;
        }
    }

    private static void CreateFolderOf(string file)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            FKW_Logger.LogWarning($"Error caching file data due to : {error.Message}");
        }
    }

    private void SaveManifest() => ErrorGuard.Run(
        "Error saving the cache manifest",
        () => AtomicFile.Write(_manifest, Encoding.UTF8.GetBytes(FKW_Tools.ToJson(new Manifest(_FileCache)))));

    private void Remove(string path)
    {
        if (Resolve(path) is { } file && File.Exists(file))
        {
            this.Guarded(() => File.Delete(file));
        }

        if (_FileCache.Find(entry => entry._filePath == path) is { } first)
        {
            FKW_Logger.Log($"Removing {path} from cache");
            _FileCache.Remove(first);
        }
    }

    private string? Resolve(string path)
    {
        var file = path.Contains('\0') ? "" : Path.GetFullPath(path, _root);
        return !Path.IsPathRooted(path) && file.Length > _root.Length && file.StartsWith(_root, StringComparison.Ordinal) ? file : null;
    }

    private sealed record Manifest(List<VO_CahcedFile>? _FileCache);
}
