using System.Text;
using Falkwyn.Cloud;
using Newtonsoft.Json;

namespace FKW.Common.Util;

/// <summary>Reads its settings objects from the data folder when it is enabled, and writes them back when it is disabled.</summary>
public sealed class PersistanceManager : SimpleSingleton<PersistanceManager>
{
    private const string JsonExtension = "json";
    private const string BinaryExtension = "pso";

    private static readonly JsonSerializerSettings Overwriting = new() { ObjectCreationHandling = ObjectCreationHandling.Replace };

    private Routine? _saveScheduled;

    /// <summary>An object's place in the list is part of its file's name.</summary>
    public List<PersistanceObject> ml_PersistableObjects { get; init; } = [];

    /// <summary>The binary form is the JSON text, led by its length.</summary>
    public bool saveBinary { get; init; }

    /// <summary>With both forms on, both are written and this one is read.</summary>
    public bool saveJson { get; init; }

    public T GetPersistableContainer<T>() => ml_PersistableObjects.OfType<T>().First();

    public void ScheduleSave(int seconds)
    {
        _saveScheduled?.Stop();
        _saveScheduled = After(seconds, SaveStates);
    }

    public void LoadStates()
    {
        if (!saveJson && !saveBinary)
        {
            return;
        }

        foreach (var (asset, path) in Files(saveJson ? JsonExtension : BinaryExtension))
        {
            if (!File.Exists(path) || !Populate(asset, path))
            {
                asset.ClearData();
            }
        }
    }

    public void SaveStates()
    {
        if (saveJson)
        {
            Save(JsonExtension, (file, json) => file.Write(Encoding.UTF8.GetBytes(json)));
        }

        if (saveBinary)
        {
            Save(BinaryExtension, (file, json) => file.Write(json));
        }
    }

    protected override void OnEnable() => LoadStates();

    protected override void OnDisable() => SaveStates();

    // A file that a crash or a power cut cut short is no fault of the code: its object starts afresh, as the preferences do.
    private bool Populate(PersistanceObject asset, string path)
    {
        try
        {
            JsonConvert.PopulateObject(Read(path), asset, Overwriting);
            return true;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            FKW_Logger.LogWarning($"The settings in {path} are unreadable and start afresh: {error.Message}");
            return false;
        }
    }

    private string Read(string path)
    {
        if (saveJson)
        {
            return File.ReadAllText(path);
        }

        using var file = new BinaryReader(File.OpenRead(path));
        return file.ReadString();
    }

    private void Save(string extension, Action<BinaryWriter, string> write)
    {
        foreach (var (asset, path) in Files(extension))
        {
            ErrorGuard.Run($"Error writing {path}", () =>
            {
                using var content = new MemoryStream();
                using (var file = new BinaryWriter(content, Encoding.UTF8, leaveOpen: true))
                {
                    write(file, FKW_Tools.ToJson(asset));
                }

                AtomicFile.Write(path, content.GetBuffer().AsSpan(0, (int)content.Length));
            });
        }
    }

    private IEnumerable<(PersistanceObject Asset, string Path)> Files(string extension) =>
        ml_PersistableObjects.Select((asset, i) => (asset, Path.Combine(Device.App.DataFolder, $"{asset.GetType()}_{i}.{extension}")));
}
