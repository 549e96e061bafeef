using System.Text;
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
            var loaded = File.Exists(path)
                && ErrorGuard.Run($"Error reading {path}", () => JsonConvert.PopulateObject(Read(path), asset, Overwriting));
            if (!loaded)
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
                var draft = $"{path}.new";
                using (var file = new BinaryWriter(File.Create(draft)))
                {
                    write(file, FKW_Tools.ToJson(asset));
                }

                File.Move(draft, path, overwrite: true);
            });
        }
    }

    private IEnumerable<(PersistanceObject Asset, string Path)> Files(string extension) =>
        ml_PersistableObjects.Select((asset, i) => (asset, Path.Combine(Device.App.DataFolder, $"{asset.GetType()}_{i}.{extension}")));
}
