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

    /// <summary>Refuses the keys of a map that its record does not have, suggesting the known key that is spelt most alike.</summary>
    /// <param name="homes">Keys of the records inside this one, with the key of each record: a key written a level too high is sent there.</param>
    public void RequireKnownKeys(IEnumerable<string> known, string record, IReadOnlyDictionary<string, string>? homes = null)
    {
        string[] keys = [.. known];
        foreach (ContentEntry member in Members().Where(member => !keys.Contains(member.Key)))
        {
            if (homes?.GetValueOrDefault(member.Key) is { } home)
            {
                member.Require(false, $"is not a key of \"{record}\" but of what it holds in \"{home}\": write it there, as \"{home}\": {{ \"{member.Key}\": ... }}");
                continue;
            }

            string? nearest = keys.MinBy(key => Distance(key.ToLowerInvariant(), member.Key.ToLowerInvariant()));
            int distance = nearest is null ? int.MaxValue : Distance(nearest.ToLowerInvariant(), member.Key.ToLowerInvariant());
            member.Require(false, distance <= Math.Max(1, Math.Min(2, member.Key.Length / 3))
                ? $"is not a key of \"{record}\": did you mean \"{nearest}\"?"
                : $"is not a key of \"{record}\", whose keys are {string.Join(", ", keys)}");
        }
    }

    public void RequireEnglish() => Require(!string.IsNullOrWhiteSpace(this["en"].Text), "needs an \"en\" text");

    /// <summary>The fewest letters to add, remove, change or swap with a neighbour to turn one word into the other.</summary>
    private static int Distance(string one, string other)
    {
        var rows = new int[one.Length + 1, other.Length + 1];
        for (int i = 0; i <= one.Length; i++)
        {
            for (int j = 0; j <= other.Length; j++)
            {
                rows[i, j] = i == 0 || j == 0 ? i + j : Math.Min(
                    Math.Min(rows[i - 1, j] + 1, rows[i, j - 1] + 1),
                    rows[i - 1, j - 1] + (one[i - 1] == other[j - 1] ? 0 : 1));
                if (i > 1 && j > 1 && one[i - 1] == other[j - 2] && one[i - 2] == other[j - 1])
                {
                    rows[i, j] = Math.Min(rows[i, j], rows[i - 2, j - 2] + 1);
                }
            }
        }

        return rows[one.Length, other.Length];
    }

    private List<ContentEntry> Children() => Node switch
    {
        JsonObject map => [.. map.Select(member => Child(member.Key, member.Value))],
        JsonArray list => [.. list.Select((item, index) => Child($"{index}", item))],
        _ => [],
    };

    private ContentEntry Child(string key, JsonNode? node) => new(node, File, Path.Length == 0 ? key : $"{Path}/{key}", key, Problems);
}
