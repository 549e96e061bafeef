using System.Globalization;

namespace Falkwyn.Server;

/// <summary>Why no team can find a POI.</summary>
internal enum Unfound
{
    /// <summary>It starts inactive and nothing makes it active.</summary>
    Inactive,

    /// <summary>It is an amenity, which has no search zone, that starts hidden and that nothing shows.</summary>
    HiddenAmenity,
}

/// <summary>
/// What a team can do in a game: which POIs it can find, how much of each item it can hold and build, to which statuses a quest
/// goes on. Each answer counts the actions that may run, all of them unless asked otherwise: so what is out of reach of all of
/// them can never happen, and no goal that some way of playing meets is ever held to be out of reach. The checks of publish only
/// phrase its answers.
/// </summary>
internal sealed class ContentReach(ContentEntry game, List<ContentEntry> items)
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
                if (Recipe(item.Key)?["items"].Members().Count > 0 && !Lacking(item.Key, most).Any())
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

    /// <summary>The ingredients of the item's recipe of which a team can hold fewer than the recipe needs, given the most it can hold.</summary>
    public IEnumerable<ContentEntry> Lacking(string item, IReadOnlyDictionary<string, long> most) =>
        Recipe(item)?["items"].Members().Where(part => most.GetValueOrDefault(part["slug"].Text ?? "") < (part["quant"].Whole ?? 0)) ?? [];

    public static bool IsAmenity(ContentEntry poi) => poi["type"].Text == GameKeys.Amenities;

    /// <summary>Why no team could find the POI, counting the actions that may run; null if one might.</summary>
    public Unfound? NeverFound(ContentEntry poi, Func<ContentActions, bool>? runs = null)
    {
        bool Done(Func<ContentActions, List<string>> does) =>
            Actions.Any(actions => (runs?.Invoke(actions) ?? true) && does(actions).Contains(poi.Key));
        return poi["active"].Flag != true && !Done(actions => actions.Activates) ? Unfound.Inactive
            : IsAmenity(poi) && poi["visible"].Flag != true && !Done(actions => actions.Shows) ? Unfound.HiddenAmenity
            : null;
    }

    /// <summary>The highest status that a team could bring the POI to: 0 if it is never found, 10 for an amenity (found, never played).</summary>
    public int MostStatus(ContentEntry poi) => NeverFound(poi) is not null ? 0 : IsAmenity(poi) ? 10 : 30;

    /// <summary>
    /// The status that the quest goes on to from the status, once the goal's exit goals are met (by default, as if they were), or
    /// -1 for none: at 0 without exit goals a quest waits for an action, and a status without a goal stops it.
    /// </summary>
    public static int NextStatus(ContentEntry quest, int status, Func<ContentEntry, bool>? met = null)
    {
        ContentEntry goal = quest["statusGoals"][$"{status}"];
        bool leaves = goal["exitGoals"].Exists ? met?.Invoke(goal["exitGoals"]) ?? true : status != QuestStatus.None;
        return goal.Exists && leaves ? QuestStatus.Next(status, StatusKeys(quest)) : -1;
    }

    /// <summary>The statuses that the quest's goals are keyed by.</summary>
    public static IEnumerable<int> StatusKeys(ContentEntry quest) =>
        quest["statusGoals"].Members().Select(goal => int.TryParse(goal.Key, NumberStyles.None, CultureInfo.InvariantCulture, out int status) ? status : -1)
            .Where(status => status >= 0);

    /// <summary>Where the quest may start: its own status, and MAIN at 10 as the game starts.</summary>
    public static IEnumerable<int> StartStatuses(ContentEntry quest) =>
        quest.Key == GameKeys.MainQuest ? [quest["status"].Whole ?? QuestStatus.None, QuestStatus.Unlocked] : [quest["status"].Whole ?? QuestStatus.None];

    /// <summary>Every status that the quest can come to from where it starts and where the actions that may run put it.</summary>
    public SortedSet<int> Statuses(ContentEntry quest, Func<ContentActions, bool>? runs = null, Func<ContentEntry, bool>? met = null)
    {
        var open = new Stack<int>(StartStatuses(quest).Concat(Actions.Where(actions => runs?.Invoke(actions) ?? true)
            .SelectMany(actions => actions.Raises).Where(raise => raise.Quest == quest.Key).Select(raise => raise.Status)));
        SortedSet<int> reached = [];
        while (open.TryPop(out int status))
        {
            if (reached.Add(status) && NextStatus(quest, status, met) is var next and >= 0)
            {
                open.Push(next);
            }
        }

        return reached;
    }

    private static long Add(long one, long other) => one > Unbounded - other ? Unbounded : one + other;
}
