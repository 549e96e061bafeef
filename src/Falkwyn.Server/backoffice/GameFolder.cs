using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Falkwyn.Server;

/// <summary>A game as its author wrote it (see content/README.md), checked, with media references turned into storage paths.</summary>
public sealed partial class GameFolder
{
    private readonly string _directory;
    private readonly List<string> _problems = [];
    private readonly Dictionary<string, MediaFile> _media = [];

    // The keys that name a marble maze's map, which the phone reads cell by cell.
    private readonly HashSet<(string File, string Path)> _mazes;

    private GameFolder(string directory)
    {
        _directory = Path.TrimEndingDirectorySeparator(Path.GetFullPath(directory));
        Id = Path.GetFileName(_directory);
        ContentEntry game = Read("game.json");
        List<ContentEntry> pois = ReadAll("pois");
        List<ContentEntry> quests = ReadAll("quests");
        List<ContentEntry> items = ReadAll("items");
        game.Require(Name().IsMatch(Id), $"the folder's name is the game's id, and {NameRule(Id)}");
        CheckCaseClashes();

        // A file that did not parse would only bury its own problem under those of everything that names it.
        ThrowProblems();
        var check = new GameCheck(game, pois, quests, items);
        check.Run();
        _mazes = [.. check.Mazes.Select(maze => (maze.File, maze.Path))];
        foreach (ContentEntry entry in pois.Concat(quests).Concat(items).Append(game).SelectMany(file => file.Descendants()).ToList())
        {
            entry.Require(TreePath.IsKey(entry.Key), @"a key may not be empty or hold any of / \ . # $ [ ]");
            ResolveMedia(entry);
        }

        ThrowProblems();
        FillRepeatedValues(quests, items);
        Game = Tree.FromNode(game.Node);
        Pois = Gather(pois, "key");
        Quests = Gather(quests, "key");
        Items = Gather(items, "slug");
    }

    public string Id { get; }

    /// <summary>The contents of game.json.</summary>
    public Tree Game { get; }

    /// <summary>The POIs by key, the start zone among them.</summary>
    public Tree Pois { get; }

    public Tree Quests { get; }

    public Tree Items { get; }

    public IReadOnlyCollection<MediaFile> Media => _media.Values;

    /// <exception cref="ContentException">Something in the folder would strand a team.</exception>
    public static GameFolder Load(string directory) => Directory.Exists(directory)
        ? new(directory)
        : throw new ContentException(Path.GetFullPath(directory), ["there is no such folder: give the folder that holds a game's game.json"]);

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
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                return (file, [], $"{file.UsedAt}: {file.Reference}: {error.Message}");
            }
        }
    }

    [GeneratedRegex(@"^[\w-]{1,64}\z", RegexOptions.ECMAScript)]
    private static partial Regex Name();

    /// <summary>What a name may hold, and what of this one it may not.</summary>
    private static string NameRule(string name)
    {
        string rule = "may hold only the letters A to Z and a to z, without accents, the digits, - and _";
        List<string> others = [.. name.EnumerateRunes().Where(c => !Rune.IsLetterOrDigit(c) || !c.IsAscii).Where(c => c.Value is not ('-' or '_'))
            .Select(c => $"\"{c}\"").Distinct()];
        return others.Count > 0 ? $"{rule}, and \"{name}\" holds {string.Join(", ", others)}"
            : name.Length == 0 ? $"{rule}, and must not be empty"
            : $"{rule}, at most 64 of them";
    }

    /// <summary>The longest media path that a game may use.</summary>
    public const int LongestMediaPath = 160;

    [GeneratedRegex(@"^media(/[A-Za-z0-9_-]+)+\.[A-Za-z0-9]+\z")]
    private static partial Regex MediaReference();

    private static Tree Gather(List<ContentEntry> files, string keyMember) =>
        Tree.Of(files.Select(file => (file.Key, Tree.FromNode(file.Node).With(keyMember, file.Key))));

    /// <summary>Adds what the app reads twice but an author should have to write only once.</summary>
    private static void FillRepeatedValues(List<ContentEntry> quests, List<ContentEntry> items)
    {
        foreach (ContentEntry goal in quests.SelectMany(quest => quest["statusGoals"].Members()))
        {
            goal.Node!["status"] = int.Parse(goal.Key);
        }

        foreach (ContentEntry part in items.SelectMany(item => item["recipes"].Members()).SelectMany(recipe => recipe["items"].Members()))
        {
            part.Node!["name"] ??= items.Single(item => item.Key == part["slug"].Text)["name"].Node!.DeepClone();
        }
    }

    private List<ContentEntry> ReadAll(string folder)
    {
        string path = Path.Combine(_directory, folder);
        string[] files = Directory.Exists(path) ? Directory.GetFiles(path, "*.json") : [];
        return [.. files.Order(StringComparer.Ordinal).Select(file => Read($"{folder}/{Path.GetFileName(file)}"))];
    }

    /// <summary>A phone, or a copy of the folder on another system, may take two names that differ only in case for one.</summary>
    private void CheckCaseClashes()
    {
        var names = Directory.GetFiles(_directory, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(_directory, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .GroupBy(file => file.ToUpperInvariant());
        foreach (var clash in names.Where(group => group.Count() > 1))
        {
            foreach (string file in clash.Skip(1))
            {
                _problems.Add($"{file}: differs from {clash.First()} only in case; give each file a name of its own");
            }
        }
    }

    private ContentEntry Read(string file)
    {
        var entry = new ContentEntry(null, file, "", Path.GetFileNameWithoutExtension(file), _problems);
        entry.Require(Name().IsMatch(entry.Key), $"a file's name is its key, and {NameRule(entry.Key)}");
        try
        {
            JsonNode? node = ContentJson.Parse(File.ReadAllBytes(Path.Combine(_directory, file)), out var problem);
            if (problem is var (path, reason))
            {
                (entry with { Path = path }).Require(false, reason);
            }
            else
            {
                entry = entry with { Node = node };
                entry.Require(entry.Node is JsonObject, "must hold a JSON object");
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            entry.Require(false, error is FileNotFoundException or DirectoryNotFoundException ? "is missing" : error.Message);
        }

        return entry;
    }

    private void ResolveMedia(ContentEntry entry)
    {
        // The map's tile address is an address, checked as such, and never a file of the folder.
        if (entry.Text is not { } reference || !MediaFile.IsReference(reference) || (entry.File == "game.json" && entry.Path == "overrides/mapboxUrl"))
        {
            return;
        }

        if (!_media.TryGetValue(reference, out MediaFile? media))
        {
            var file = new FileInfo(Path.Combine(_directory, reference));
            bool sound = entry.Require(MediaReference().IsMatch(reference), $"\"{reference}\" is not a plain path under media/: letters, digits, - and _ in each step")
                && entry.Require(
                    reference.Length <= LongestMediaPath,
                    $"\"{reference}\" is {reference.Length} characters long, and a media path may have at most {LongestMediaPath}")
                && entry.Require(MediaFile.HasKnownType(reference), $"\"{reference}\" is not an svg, png, jpg, wav, mp3 or mp4 file")
                && entry.Require(file.Exists, $"the file \"{reference}\" is missing")
                && entry.Require(file.Length is > 0 and <= MediaFile.MaxBytes, $"\"{reference}\" is empty or larger than 30 MiB");
            if (!sound)
            {
                return;
            }

            media = new MediaFile(Id, reference, File.ReadAllBytes(file.FullName), $"{entry.File}: {entry.Path}");
            if (!entry.Require(media.Problem is null, $"\"{reference}\" {media.Problem}"))
            {
                return;
            }

            _media[reference] = media;
        }

        if (_mazes.Contains((entry.File, entry.Path)))
        {
            CheckMaze(entry, media);
        }

        entry.Node!.ReplaceWith(media.StoragePath);
    }

    /// <summary>Judges a maze's map as the phone will get it: a drawing by the picture that it becomes.</summary>
    private static void CheckMaze(ContentEntry entry, MediaFile media)
    {
        byte[] bytes;
        try
        {
            bytes = media.Read();
        }
        catch (InvalidDataException)
        {
            // A drawing that cannot be read is told when the media are read for publishing.
            return;
        }

        string? problem = MediaCheck.Maze(bytes);
        entry.Require(problem is null, $"\"{media.Reference}\" {problem}");
    }

    private void ThrowProblems()
    {
        if (_problems.Count > 0)
        {
            throw new ContentException(_directory, [.. _problems.Distinct()]);
        }
    }
}
