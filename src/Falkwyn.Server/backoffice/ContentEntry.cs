using System.Text.Json.Nodes;

namespace Falkwyn.Server;

/// <summary>A value in a content file, present or not, that knows where it stands and so can say what is wrong with it.</summary>
internal sealed record ContentEntry(JsonNode? Node, string File, string Path, string Key, List<string> Problems)
{
    public bool Exists => Node is not null;

    public string? Text => Node is JsonValue value && value.TryGetValue(out string? text) ? text : null;

    public int? Whole => Node is JsonValue value && value.TryGetValue(out int whole) ? whole : null;

    public double? Number => Node is JsonValue value && value.TryGetValue(out double number) ? number : null;

    public bool? Flag => Node is JsonValue value && value.TryGetValue(out bool flag) ? flag : null;

    public ContentEntry this[string key] => Child(key, (Node as JsonObject)?[key]);

    /// <summary>The members of a map, in the file's order. Absent counts as empty; any other value is a problem.</summary>
    public List<ContentEntry> Members()
    {
        Require(Node is null or JsonObject, "must be a map");
        return Node is JsonObject ? Children() : [];
    }

    /// <summary>The items of a list.</summary>
    public List<ContentEntry> Elements() => Node is JsonArray ? Children() : [];

    /// <summary>Every value below this one, through maps and lists.</summary>
    public IEnumerable<ContentEntry> Descendants() => Children().SelectMany(child => child.Descendants().Prepend(child));

    public bool Require(bool holds, string otherwise)
    {
        if (!holds)
        {
            Problems.Add(Path.Length == 0 ? $"{File}: {otherwise}" : $"{File}: {Path}: {otherwise}");
        }

        return holds;
    }

    public void RequireOneOf(params string[] allowed) =>
        Require(allowed.Contains(Text), $"must be one of \"{string.Join("\", \"", allowed)}\"");

    public void RequireEnglish() => Require(!string.IsNullOrWhiteSpace(this["en"].Text), "needs an \"en\" text");

    private List<ContentEntry> Children() => Node switch
    {
        JsonObject map => [.. map.Select(member => Child(member.Key, member.Value))],
        JsonArray list => [.. list.Select((item, index) => Child($"{index}", item))],
        _ => [],
    };

    private ContentEntry Child(string key, JsonNode? node) => new(node, File, Path.Length == 0 ? key : $"{Path}/{key}", key, Problems);
}
