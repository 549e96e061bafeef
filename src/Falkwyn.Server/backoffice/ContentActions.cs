namespace Falkwyn.Server;

/// <summary>What must happen in play before a set of actions runs or a set of exit goals counts.</summary>
/// <param name="Kind">"quest" (a status goal, <paramref name="Part"/> its status), "group" (a POI's content group) or "amenity".</param>
internal sealed record ContentOwner(string Kind, string Key, string Part)
{
    public static ContentOwner Quest(string quest, string status) => new("quest", quest, status);

    /// <summary>The content groups of an amenity, which is found but never played.</summary>
    public static ContentOwner Group(string poi, string group, bool amenity) => new(amenity ? "amenity" : "group", poi, group);
}

/// <summary>One map of actions in the content, and what it does that publishing follows.</summary>
/// <param name="Repeatable">The actions may run more than once, as those of each mistake do.</param>
internal sealed class ContentActions(ContentOwner owner, ContentEntry entry, bool repeatable)
{
    public ContentOwner Owner { get; } = owner;

    public ContentEntry Entry { get; } = entry;

    public bool Repeatable { get; } = repeatable;

    public List<string> Activates { get; } = [];

    public List<string> Shows { get; } = [];

    public List<(string Item, int Value)> Gives { get; } = [];

    public List<(string Quest, int Status)> Raises { get; } = [];

    public bool Wins { get; set; }

    public string Where => $"{Entry.File}: {Entry.Path}";
}
