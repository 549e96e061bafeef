using System.Text;
using System.Text.Json.Nodes;

namespace Falkwyn.Server.Tests;

/// <summary>A copy of the small game "well", or of a demo game, that a test may change.</summary>
internal sealed class FixtureGame : IDisposable
{
    public const string Id = "well";

    private readonly DirectoryInfo _parent = Directory.CreateTempSubdirectory("falkwyn-game-");
    private readonly string _source;

    public FixtureGame(string? demo = null)
    {
        _source = demo is null ? Path.Combine(AppContext.BaseDirectory, "fixtures", Id) : Path.Combine(ContentFolder.Games, demo);
        Folder = CopyAs(demo ?? Id);
    }

    public string Folder { get; }

    /// <summary>Makes another game beside this one.</summary>
    public string CopyAs(string id)
    {
        string folder = Path.Combine(_parent.FullName, id);
        foreach (string file in Directory.GetFiles(_source, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(folder, Path.GetRelativePath(_source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        return folder;
    }

    /// <summary>Sets a key of a file to JSON text, or removes it. With no key, that is done to the whole file, in the encoding given.</summary>
    public void Change(string file, string key, string? json, Encoding? encoding = null)
    {
        string path = Path.Combine(Folder, file);
        if (key.Length > 0)
        {
            JsonNode root = JsonNode.Parse(File.ReadAllText(path))!;
            string[] keys = key.Split('/');
            JsonObject parent = keys[..^1].Aggregate(root, (node, step) => node[step]!).AsObject();
            parent.Remove(keys[^1]);
            if (json is not null)
            {
                parent[keys[^1]] = JsonNode.Parse(json);
            }

            json = root.ToJsonString();
        }

        File.Delete(path);
        if (json is not null)
        {
            File.WriteAllText(path, json, encoding ?? new UTF8Encoding(false));
        }
    }

    public void Dispose() => _parent.Delete(recursive: true);
}
