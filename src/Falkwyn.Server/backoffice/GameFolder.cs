using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Falkwyn.Server.Backoffice;

/// <summary>A game as its author wrote it (see content/README.md), checked, with media references turned into storage paths.</summary>
public sealed partial class GameFolder
{
    private static readonly JsonDocumentOptions Syntax = new() { AllowDuplicateProperties = false };

    private readonly string _directory;
    private readonly List<string> _problems = [];
    private readonly Dictionary<string, MediaFile> _media = [];

    private GameFolder(string directory)
    {
        _directory = Path.TrimEndingDirectorySeparator(Path.GetFullPath(directory));
        Id = Path.GetFileName(_directory);
        Entry game = Read("game.json");
        List<Entry> pois = ReadAll("pois");
        List<Entry> quests = ReadAll("quests");
        List<Entry> items = ReadAll("items");
        game.Require(Name().IsMatch(Id), "the folder's name is the game's id, and may hold only letters, digits, - and _");

        // A file that did not parse would only bury its own problem under those of everything that names it.
        ThrowProblems();
        new GameCheck(game, pois, quests, items).Run();
        foreach (Entry entry in pois.Concat(quests).Concat(items).Append(game).SelectMany(file => file.Descendants()).ToList())
        {
            ResolveMedia(entry);
        }

        ThrowProblems();
        Game = game.Node!.AsObject();
        Pois = Gather(pois, "key");
        Quests = Gather(quests, "key");
        Items = Gather(items, "slug");
        FillRepeatedValues();
    }

    public string Id { get; }

    /// <summary>The contents of game.json.</summary>
    public JsonObject Game { get; }

    /// <summary>The POIs by key, the start zone among them.</summary>
    public JsonObject Pois { get; }

    public JsonObject Quests { get; }

    public JsonObject Items { get; }

    public IReadOnlyCollection<MediaFile> Media => _media.Values;

    /// <exception cref="ContentException">Something in the folder would strand a team.</exception>
    public static GameFolder Load(string directory) => new(directory);

    /// <summary>Reads (and draws) the given files of this game side by side.</summary>
    /// <exception cref="ContentException">A drawing cannot be read.</exception>
    public IReadOnlyDictionary<MediaFile, byte[]> ReadMedia(IEnumerable<MediaFile> files)
    {
        var read = files.AsParallel().Select(TryRead).ToList();
        List<string> problems = [.. read.Select(result => result.Problem).OfType<string>().Order()];
        return problems.Count > 0 ? throw new ContentException(_directory, problems) : read.ToDictionary(r => r.File, r => r.Bytes);

        static (MediaFile File, byte[] Bytes, string? Problem) TryRead(MediaFile file)
        {
            try
            {
                return (file, file.Read(), null);
            }
            catch (InvalidDataException error)
            {
                return (file, [], $"{file.Reference}: {error.Message}");
            }
        }
    }

    [GeneratedRegex(@"^[\w-]{1,64}\z", RegexOptions.ECMAScript)]
    private static partial Regex Name();

    [GeneratedRegex(@"^media(/[A-Za-z0-9_-]+)+\.[A-Za-z0-9]+\z")]
    private static partial Regex MediaReference();

    private static JsonObject Gather(List<Entry> files, string keyMember)
    {
        var all = new JsonObject();
        foreach (Entry file in files)
        {
            file.Node![keyMember] = file.Key;
            all[file.Key] = file.Node;
        }

        return all;
    }

    private List<Entry> ReadAll(string folder)
    {
        string path = Path.Combine(_directory, folder);
        string[] files = Directory.Exists(path) ? Directory.GetFiles(path, "*.json") : [];
        return [.. files.Order(StringComparer.Ordinal).Select(file => Read($"{folder}/{Path.GetFileName(file)}"))];
    }

    private Entry Read(string file)
    {
        var entry = new Entry(null, file, "", Path.GetFileNameWithoutExtension(file), _problems);
        entry.Require(Name().IsMatch(entry.Key), "a file's name is its key, and may hold only letters, digits, - and _");
        try
        {
            entry = entry with { Node = JsonNode.Parse(File.ReadAllText(Path.Combine(_directory, file)), documentOptions: Syntax) };
            entry.Require(entry.Node is JsonObject, "must hold a JSON object");
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            entry.Require(false, error is FileNotFoundException or DirectoryNotFoundException ? "is missing" : error.Message);
        }

        return entry;
    }

    private void ResolveMedia(Entry entry)
    {
        if (entry.Text is not { } reference || !MediaFile.IsReference(reference))
        {
            return;
        }

        if (!_media.TryGetValue(reference, out MediaFile? media))
        {
            var file = new FileInfo(Path.Combine(_directory, reference));
            bool sound = entry.Require(MediaReference().IsMatch(reference), $"\"{reference}\" is not a plain path under media/")
                && entry.Require(MediaFile.HasKnownType(reference), $"\"{reference}\" is not an svg, png, jpg, wav, mp3 or mp4 file")
                && entry.Require(file.Exists, $"the file \"{reference}\" is missing")
                && entry.Require(file.Length is > 0 and <= MediaFile.MaxBytes, $"\"{reference}\" is empty or larger than 30 MiB");
            if (!sound)
            {
                return;
            }

            _media[reference] = media = new MediaFile(Id, reference, File.ReadAllBytes(file.FullName));
        }

        entry.Node!.ReplaceWith(media.StoragePath);
    }

    /// <summary>Adds what the app reads twice but an author should have to write only once.</summary>
    private void FillRepeatedValues()
    {
        foreach (var (status, goal) in Quests.SelectMany(quest => quest.Value!["statusGoals"]!.AsObject()))
        {
            goal!["status"] = int.Parse(status);
        }

        IEnumerable<JsonNode> ingredients = Items
            .SelectMany(item => item.Value!["recipes"] as JsonObject ?? [])
            .SelectMany(recipe => recipe.Value!["items"]!.AsObject())
            .Select(ingredient => ingredient.Value!);
        foreach (JsonNode ingredient in ingredients)
        {
            ingredient["name"] ??= Items[(string)ingredient["slug"]!]!["name"]!.DeepClone();
        }
    }

    private void ThrowProblems()
    {
        if (_problems.Count > 0)
        {
            throw new ContentException(_directory, [.. _problems.Distinct()]);
        }
    }
}
