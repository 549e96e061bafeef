using System.Text.Json;
using System.Text.Json.Nodes;

namespace Falkwyn.Server;

/// <summary>
/// What a value of a content file must look like for the app to read the record around it: a phone that meets a value of the
/// wrong shape drops the whole record.
/// </summary>
public sealed class ContentShape
{
    public static readonly ContentShape Text = new("text", "a text", node => Is(node, JsonValueKind.String));

    public static readonly ContentShape Picture = new("picture", "a path such as \"media/picture.svg\"", node => Is(node, JsonValueKind.String))
    { _paths = entry => [entry], _media = MediaKind.Picture };

    public static readonly ContentShape Whole = new("whole number", "a whole number", node => node is JsonValue value && value.TryGetValue(out int _));

    public static readonly ContentShape Number = new("number", "a number", node => Is(node, JsonValueKind.Number));

    public static readonly ContentShape Flag = new("true or false", "true or false", node => Is(node, JsonValueKind.True) || Is(node, JsonValueKind.False));

    public static readonly ContentShape Language = new(
        "language map", "a map by language, such as { \"en\": \"...\" }", node => node is JsonObject map && map.All(entry => Is(entry.Value, JsonValueKind.String)));

    public static readonly ContentShape Sounds = new(
        "sound by language", "a map by language of paths, such as { \"en\": \"media/sound.mp3\" }", Language._fits)
    { _paths = entry => entry.Members(), _media = MediaKind.Sound };

    public static readonly ContentShape Videos = new(
        "video by language", "a map by language of paths, such as { \"en\": \"media/film.mp4\" }", Language._fits)
    { _paths = entry => entry.Members(), _media = MediaKind.Video };

    public static readonly ContentShape Pictures = new(
        "list of pictures", "a list of paths such as [\"media/a.svg\"]", node => node is JsonArray list && list.All(item => Is(item, JsonValueKind.String)))
    { _paths = entry => entry.Elements(), _media = MediaKind.Picture };

    public static readonly ContentShape Texts = new(
        "list of texts", "a list of texts such as [\"en\"]", Pictures._fits);

    /// <summary>A map whose keys are the author's; what each holds is checked elsewhere.</summary>
    public static readonly ContentShape Map = new("map", "a map", node => node is JsonObject);

    private readonly Func<JsonNode?, bool> _fits;
    private readonly string _expected;

    /// <summary>For a shape of media paths, the values in an entry that must each name a file of the folder.</summary>
    private Func<ContentEntry, IEnumerable<ContentEntry>>? _paths;

    /// <summary>For a shape of media paths, what the files must be to be shown or played where they are named.</summary>
    private MediaKind _media;

    /// <summary>A record whose keys are completed elsewhere, so that only the one who knows them all can tell an unknown key.</summary>
    private bool _open;

    private string[] _filledIn = [];

    private ContentShape(string name, string expected, Func<JsonNode?, bool> fits, IReadOnlyDictionary<string, ContentShape>? keys = null, ContentShape? each = null)
    {
        Name = name;
        _expected = expected;
        _fits = fits;
        Keys = keys ?? new Dictionary<string, ContentShape>();
        Each = each;
    }

    /// <summary>How the content README names this shape.</summary>
    public string Name { get; }

    /// <summary>A record's known keys; any other key is left alone.</summary>
    public IReadOnlyDictionary<string, ContentShape> Keys { get; }

    /// <summary>The shape of every member of a map keyed by the author, or of every item of a list.</summary>
    public ContentShape? Each { get; }

    /// <summary>A record that the content README describes under its title.</summary>
    public string? Title { get; private init; }

    public static ContentShape Record(string title, params (string Key, ContentShape Shape)[] keys) =>
        new($"`{title}`", "a map", node => node is JsonObject, keys.ToDictionary(key => key.Key, key => key.Shape)) { Title = title };

    /// <summary>The same record, which may also hold keys that publishing fills in, so that an author who wrote them is not refused.</summary>
    public ContentShape FilledIn(params string[] keys)
    {
        _filledIn = keys;
        return this;
    }

    /// <summary>A record that holds other keys besides these, which its owner checks (<see cref="ContentEntry.RequireKnownKeys"/>).</summary>
    public static ContentShape OpenRecord(string title, params (string Key, ContentShape Shape)[] keys)
    {
        ContentShape record = Record(title, keys);
        record._open = true;
        return record;
    }

    public static ContentShape MapOf(ContentShape each) => new($"map of {each.Name}", "a map", node => node is JsonObject, each: each);

    public static ContentShape ListOf(ContentShape each) => new($"list of {each.Name}", "a list", node => node is JsonArray, each: each);

    /// <summary>A value that may take either shape.</summary>
    public static ContentShape Either(ContentShape one, ContentShape other) =>
        new($"{one.Name} or {other.Name}", $"{one._expected} or {other._expected}", node => one._fits(node) || other._fits(node), each: one.Each ?? other.Each);

    /// <summary>This shape and every record inside it, each once.</summary>
    public IEnumerable<ContentShape> Records() =>
        Keys.Values.Append(Each).OfType<ContentShape>().SelectMany(inner => inner.Records()).Prepend(this).Where(shape => shape.Title is not null).Distinct();

    /// <summary>Says what in the entry, if it is there, has the wrong shape.</summary>
    internal void Check(ContentEntry entry)
    {
        if (!entry.Exists || !entry.Require(_fits(entry.Node), $"must be {_expected}"))
        {
            return;
        }

        foreach (ContentEntry path in _paths?.Invoke(entry) ?? [])
        {
            if (path.Require(MediaFile.IsReference(path.Text!), "must name a file of the game's folder, such as \"media/picture.svg\"")
                && MediaFile.KindOf(path.Text!) is { } kind && kind != _media)
            {
                path.Require(false, $"\"{path.Text}\" is {MediaFile.Describe(kind)}, but the phone {MediaFile.Needs(_media)} here: name {MediaFile.Files(_media)}");
            }
        }

        if (Title is not null && !_open)
        {
            entry.RequireKnownKeys(Keys.Keys.Concat(_filledIn), Title, Homes());
        }

        foreach (var (key, shape) in Keys)
        {
            shape.Check(entry[key]);
        }

        if (Each is not null)
        {
            (entry.Node is JsonArray ? entry.Elements() : entry.Node is JsonObject ? entry.Members() : []).ForEach(Each.Check);
        }
    }

    /// <summary>The keys of the records right inside this one, each with the key that holds that record: "styleID" is in "puzzle".</summary>
    private Dictionary<string, string> Homes()
    {
        Dictionary<string, string> homes = [];
        foreach (var (key, shape) in Keys.Where(key => key.Value.Title is not null))
        {
            foreach (string inner in shape.Keys.Keys.Where(inner => !Keys.ContainsKey(inner)))
            {
                homes.TryAdd(inner, key);
            }
        }

        return homes;
    }

    private static bool Is(JsonNode? node, JsonValueKind kind) => node?.GetValueKind() == kind;
}
