namespace Falkwyn.Server;

/// <summary>
/// The most that a team could ever have of a game, counting every action in the content as if it fired: so a goal beyond it can
/// never be met, and no goal that some way of playing meets is ever held to be out of reach.
/// </summary>
internal sealed class ContentReach(ContentEntry game, List<ContentEntry> pois, List<ContentEntry> items)
{
    /// <summary>An item that an action can give again and again has no most.</summary>
    public const long Unbounded = long.MaxValue;

    // The crystal trivia's resolution fills every crystal that the team lacks up to three, as the app counts them.
    private const int TriviaTarget = 3;

    /// <summary>Every map of actions in the content.</summary>
    public List<ContentActions> Actions { get; } = [];

    /// <summary>The most of each item that a team could hold at one time, counting the actions that may run (all by default).</summary>
    public Dictionary<string, long> MostHeld(Func<ContentActions, bool>? runs = null)
    {
        Dictionary<string, long> given = [];
        foreach (ContentActions actions in Actions.Where(actions => runs?.Invoke(actions) ?? true))
        {
            // One that can fire again, such as a mistake's, counts without end.
            foreach (var (item, value) in actions.Gives.Where(give => give.Value > 0))
            {
                given[item] = actions.Repeatable ? Unbounded : Add(given.GetValueOrDefault(item), value);
            }
        }

        bool trivia = game["season"]["gt_uid"].Text == "quest" && game["season"]["seas_uid"].Text?.StartsWith("trivia_", StringComparison.Ordinal) == true;
        Dictionary<string, long> most = items.ToDictionary(
            item => item.Key,
            item =>
            {
                long held = Add(Math.Max(item["quant"].Whole ?? 0, 0), given.GetValueOrDefault(item.Key));
                bool crystal = item["type"].Text == "key-item" && item["shown"].Flag == true
                    && !item.Key.Contains("slice", StringComparison.OrdinalIgnoreCase);
                return trivia && crystal ? Math.Max(held, TriviaTarget) : held;
            });

        // Building sets an item that the team has none of to one, so each item's first recipe adds one at most.
        var built = new HashSet<string>();
        for (bool more = true; more;)
        {
            more = false;
            foreach (ContentEntry item in items.Where(item => !built.Contains(item.Key)))
            {
                List<ContentEntry> parts = Recipe(item.Key)?["items"].Members() ?? [];
                if (parts.Count > 0 && parts.All(part => most.GetValueOrDefault(part["slug"].Text ?? "") >= (part["quant"].Whole ?? 0)))
                {
                    built.Add(item.Key);
                    most[item.Key] = Add(most[item.Key], 1);
                    more = true;
                }
            }
        }

        return most;
    }

    /// <summary>The recipe by which the item is built: its first, for the phone offers no other.</summary>
    public ContentEntry? Recipe(string item) =>
        items.FirstOrDefault(entry => entry.Key == item)?["recipes"].Members().MinBy(recipe => recipe.Key, KeyOrder.Instance);

    /// <summary>Why no team could ever bring the POI to the status, or null if one might.</summary>
    public string? WhyPoiNever(string key, int status)
    {
        ContentEntry? poi = pois.FirstOrDefault(poi => poi.Key == key);
        if (poi is null || status <= 0)
        {
            return null;
        }

        bool amenity = poi["type"].Text == GameKeys.Amenities;
        if (poi["active"].Flag != true && !Actions.Any(actions => actions.Activates.Contains(key)))
        {
            return $"\"{key}\" is never active: it starts inactive and no action makes it active, so no team can find it";
        }

        // An amenity has no search zone, so one that is never shown on the map has no way to be found.
        if (amenity && poi["visible"].Flag != true && !Actions.Any(actions => actions.Shows.Contains(key)))
        {
            return $"\"{key}\" is an amenity that is never visible, and a hidden amenity has no way to be found";
        }

        return amenity && status > 10 ? $"\"{key}\" is an amenity, which is found but never played: its status stays 10"
            : status > 30 ? $"a POI's status goes no higher than 30, when its last group is done"
            : null;
    }

    private static long Add(long one, long other) => one > Unbounded - other ? Unbounded : one + other;
}
