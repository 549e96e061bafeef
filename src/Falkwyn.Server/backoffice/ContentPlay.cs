using System.Globalization;

namespace Falkwyn.Server;

/// <summary>
/// Plays a game's content from its start, as far as any team could take it: a status, a POI's activation or an item counts only
/// once the content that gives it has run. Nothing is ever used up and every branch may be taken, so a goal that is not met here
/// can be met in no game at all, and a team that reaches it is stranded there.
/// </summary>
internal sealed class ContentPlay
{
    private readonly Dictionary<string, ContentEntry> _pois;
    private readonly Dictionary<string, ContentEntry> _quests;
    private readonly ContentReach _reach;
    private readonly List<(ContentOwner Owner, ContentEntry Goals)> _goals;
    private readonly HashSet<ContentOwner> _ran = [];
    private readonly Dictionary<string, SortedSet<int>> _statuses = [];
    private readonly Dictionary<string, int> _poiStatus = [];
    private Dictionary<string, long> _held = [];

    public ContentPlay(List<ContentEntry> pois, List<ContentEntry> quests, ContentReach reach, List<(ContentOwner, ContentEntry)> goals)
    {
        _pois = pois.Where(poi => poi.Key != GameKeys.StartZone).ToDictionary(poi => poi.Key);
        _quests = quests.ToDictionary(quest => quest.Key);
        _reach = reach;
        _goals = goals;
    }

    /// <summary>Refuses every exit goal that a team can come to but never meet, with what it waits for.</summary>
    public void Check()
    {
        Play();
        bool refused = false;
        foreach (var (owner, goals) in _goals.Where(goal => Reached(goal.Owner) && !Met(goal.Goals)))
        {
            foreach (ContentEntry requirement in goals.Members().SelectMany(goal => goal["req"].Members()).Where(req => !Holds(req)))
            {
                refused = true;
                requirement.Require(false, $"{Wanted(requirement)}, which no team can reach from the start: {Why(requirement, [owner])}");
            }
        }

        // A game may end only on its clock; but one that has a win must let a team come to it.
        List<ContentActions> wins = [.. _reach.Actions.Where(actions => actions.Wins)];
        if (!refused && wins.Count > 0 && !wins.Any(Runs))
        {
            ContentEntry win = wins[0].Entry;
            win.Require(false, $"no team can reach this win from the start: {OwnerWhy(wins[0].Owner, [])}");
        }
    }

    private static int Number(string key) => int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out int number) ? number : -1;

    private static string Wanted(ContentEntry requirement) => requirement.Path.Split('/')[^3] switch
    {
        "invGoal" => $"needs {requirement["value"].Text} {requirement["quant"].Whole} of \"{requirement["id"].Text}\"",
        "poiStatusGoal" => $"needs the POI \"{requirement["id"].Text}\" at status {requirement["value"].Whole}",
        _ => $"needs the quest \"{requirement["id"].Text}\" at status {requirement["value"].Whole}",
    };

    private void Play()
    {
        foreach (var (key, quest) in _quests)
        {
            _statuses[key] = [.. ContentReach.StartStatuses(quest)];
        }

        for (int before = -1, after = 0; before != after; before = after, after = Progress())
        {
            _held = _reach.MostHeld(Runs);
            foreach (ContentEntry poi in _pois.Values)
            {
                PlayPoi(poi);
            }

            foreach (var (key, quest) in _quests)
            {
                PlayQuest(key, quest);
            }
        }
    }

    private int Progress() =>
        _ran.Count + _statuses.Values.Sum(statuses => statuses.Count) + _poiStatus.Values.Sum() + _held.Values.Count(held => held > 0);

    private bool Runs(ContentActions actions) => actions.Owner.Kind != "amenity" && _ran.Contains(actions.Owner);

    /// <summary>Whether a team can come to the owner's goals, and wait there. A quest at 0 has not begun, so nobody waits on it.</summary>
    private bool Reached(ContentOwner owner) => owner.Kind switch
    {
        "quest" => Number(owner.Part) > QuestStatus.None && _statuses.GetValueOrDefault(owner.Key)?.Contains(Number(owner.Part)) == true,
        "group" => _ran.Contains(owner),
        _ => false,
    };

    private static List<ContentEntry> Groups(ContentEntry poi) => [.. poi["contentGroups"].Members().OrderBy(group => group.Key, KeyOrder.Instance)];

    private void Raise(string poi, int status) => _poiStatus[poi] = Math.Max(_poiStatus.GetValueOrDefault(poi), status);

    /// <summary>A POI is found once it is active (and an amenity once it is shown too), then plays its groups in order.</summary>
    private void PlayPoi(ContentEntry poi)
    {
        if (_reach.NeverFound(poi, Runs) is not null)
        {
            return;
        }

        Raise(poi.Key, QuestStatus.Unlocked);
        if (ContentReach.IsAmenity(poi))
        {
            return;
        }

        foreach (ContentEntry group in Groups(poi))
        {
            Raise(poi.Key, 20);
            _ran.Add(ContentOwner.Group(poi.Key, group.Key, amenity: false));
            if (!Met(group["exitGoals"]))
            {
                return;
            }
        }

        Raise(poi.Key, QuestStatus.Complete);
    }

    /// <summary>A quest leaves a status that it has reached once its exit goals are met, running that goal's actions.</summary>
    private void PlayQuest(string key, ContentEntry quest)
    {
        _statuses[key] = _reach.Statuses(quest, Runs, Met);
        foreach (int status in _statuses[key].Where(status => ContentReach.NextStatus(quest, status, Met) >= 0))
        {
            _ran.Add(ContentOwner.Quest(key, $"{status}"));
        }
    }

    private bool Met(ContentEntry goals) => goals.Members().All(goal => goal["req"].Members().All(Holds));

    private bool Holds(ContentEntry requirement)
    {
        string id = requirement["id"].Text ?? "";
        int wanted = requirement["value"].Whole ?? 0;
        return requirement.Path.Split('/')[^3] switch
        {
            "poiStatusGoal" => _poiStatus.GetValueOrDefault(id) >= wanted,

            // The app passes over a quest that the game lacks.
            "questStatusGoal" => _statuses.GetValueOrDefault(id) is not { } reached || reached.Max >= wanted,
            "invGoal" => ItemHolds(_held.GetValueOrDefault(id), requirement["quant"].Whole ?? 0, requirement["value"].Text),
            _ => true,
        };
    }

    /// <summary>Whether some way of playing holds the item as the goal asks, given the most that the team can hold of it.</summary>
    public static bool ItemHolds(long most, int quant, string? comparison) => comparison switch
    {
        ">=" => most >= quant,
        ">" => most > quant,
        "===" => quant >= 0 && most >= quant,
        "<=" => quant >= 0,
        "<" => quant > 0,
        _ => true,
    };

    /// <summary>What the requirement waits for that never comes. The chain holds the goals already asked, to tell a cycle.</summary>
    private string Why(ContentEntry requirement, List<ContentOwner> chain)
    {
        string id = requirement["id"].Text ?? "";
        int wanted = requirement["value"].Whole ?? 0;
        switch (requirement.Path.Split('/')[^3])
        {
            case "invGoal":
                return $"a team can come to hold at most {_held.GetValueOrDefault(id)} of it, and {WhyItem(id, chain)}";
            case "poiStatusGoal":
                ContentEntry poi = _pois[id];
                switch (_reach.NeverFound(poi, Runs))
                {
                    case Unfound.Inactive:
                        return $"\"{id}\" starts inactive, and {Sources([.. _reach.Actions.Where(actions => actions.Activates.Contains(id))], chain, ("makes it active", "make it active"))}";
                    case Unfound.HiddenAmenity:
                        return $"\"{id}\" is a hidden amenity, and {Sources([.. _reach.Actions.Where(actions => actions.Shows.Contains(id))], chain, ("shows it", "show it"))}";
                }

                ContentEntry? stuck = Groups(poi).FirstOrDefault(group => !Met(group["exitGoals"]));
                return stuck is null
                    ? $"\"{id}\" gets no further than status {_poiStatus.GetValueOrDefault(id)}"
                    : $"its content group \"{stuck.Key}\" ({stuck.File}: {stuck.Path}/exitGoals) {Waits(ContentOwner.Group(id, stuck.Key, false), stuck["exitGoals"], chain)}";
            default:
                SortedSet<int> reached = _statuses[id];
                ContentEntry goal = _quests[id]["statusGoals"][$"{reached.Max}"];
                string beyond = $"the quest \"{id}\" gets no further than status {reached.Max}";
                if (goal["exitGoals"].Exists && !Met(goal["exitGoals"]))
                {
                    return $"{beyond}, whose goal ({goal.File}: {goal.Path}) {Waits(ContentOwner.Quest(id, goal.Key), goal["exitGoals"], chain)}";
                }

                List<ContentActions> raisers = [.. _reach.Actions.Where(actions => !Runs(actions) && actions.Raises.Any(raise => raise.Quest == id && raise.Status >= wanted))];
                return reached.Max == QuestStatus.None && !goal["exitGoals"].Exists
                    ? $"{beyond}, which waits for a qStatusAction, and {Sources(raisers, chain, ("gives one", "give one"))}"
                    : raisers.Count > 0 ? $"{beyond}, and the qStatusActions that would take it there never run: {Sources(raisers, chain)}"
                    : $"{beyond}: neither its own goals nor any qStatusAction take it there";
        }
    }

    /// <summary>Why a team holds no more of the item than it can: what gives it never runs, and its recipe, if any, is never built.</summary>
    /// <param name="depth">How many recipes deep this is asked, to keep the answer short and a cycle of recipes from going on.</param>
    private string WhyItem(string id, List<ContentOwner> chain, int depth = 0)
    {
        List<ContentActions> givers = [.. _reach.Actions.Where(actions => !Runs(actions) && actions.Gives.Any(give => give.Item == id && give.Value > 0))];
        string why = givers.Count == 0 ? "nothing else gives it" : $"what else gives it never runs: {Sources(givers, chain)}";
        ContentEntry? recipe = _reach.Recipe(id);
        ContentEntry? lacking = _reach.Lacking(id, _held).FirstOrDefault();
        if (recipe is null || lacking is null)
        {
            return why;
        }

        string slug = lacking["slug"].Text ?? "";
        return $"{why}; nor is it ever built, for its recipe ({recipe.File}: {recipe.Path}) needs "
            + $"{lacking["quant"].Whole} of \"{slug}\", of which a team can come to hold at most {_held.GetValueOrDefault(slug)}"
            + (depth < 2 ? $", and {WhyItem(slug, chain, depth + 1)}" : "");
    }

    /// <summary>The first thing that the goals wait for, and why it never comes; or that they wait, in a cycle, for themselves.</summary>
    private string Waits(ContentOwner owner, ContentEntry goals, List<ContentOwner> chain)
    {
        if (chain.Contains(owner))
        {
            return owner == chain[0] ? "waits for the goal that is refused here: a cycle" : "waits in turn: a cycle";
        }

        ContentEntry requirement = goals.Members().SelectMany(goal => goal["req"].Members()).First(req => !Holds(req));
        string wanted = Wanted(requirement)[6..];
        return chain.Count >= 4 ? $"waits for {wanted}" : $"waits for {wanted}, and {Why(requirement, [.. chain, owner])}";
    }

    /// <summary>That no action does what is needed, or that those which do never run, and why.</summary>
    /// <param name="does">What they do, as said of one action and of several: ("makes it active", "make it active").</param>
    private string Sources(List<ContentActions> sources, List<ContentOwner> chain, (string One, string Several) does)
    {
        List<ContentActions> idle = [.. sources.Where(actions => !Runs(actions))];
        return idle.Count == 0 ? $"no action {does.One}" : $"the actions that {does.Several} never run: {Sources(idle, chain)}";
    }

    private string Sources(List<ContentActions> sources, List<ContentOwner> chain) =>
        string.Join("; ", sources.Take(3).Select(actions => $"{actions.Where} {OwnerWhy(actions.Owner, chain)}"));

    /// <summary>Why the actions of the owner never run.</summary>
    private string OwnerWhy(ContentOwner owner, List<ContentOwner> chain)
    {
        if (chain.Count > 0 && owner == chain[0])
        {
            return "run only once the goal refused here is met: a cycle";
        }

        switch (owner.Kind)
        {
            case "amenity":
                return $"belong to \"{owner.Key}\", an amenity, which is found but never played";
            case "group":
                return _poiStatus.GetValueOrDefault(owner.Key) > 0 ? $"run only once an earlier content group of \"{owner.Key}\" is passed"
                    : _pois.TryGetValue(owner.Key, out var poi) && _reach.NeverFound(poi, Runs) != Unfound.Inactive ? $"run at \"{owner.Key}\", which no team can find"
                    : $"run at \"{owner.Key}\", which starts inactive, and nothing that runs makes it active";
            default:
                bool reached = _statuses[owner.Key].Contains(Number(owner.Part));
                return reached
                    ? $"run only when the quest \"{owner.Key}\" leaves status {owner.Part}, and {QuestStuck(owner)}"
                    : $"run when the quest \"{owner.Key}\" leaves status {owner.Part}, which it never reaches (it gets no further than {_statuses[owner.Key].Max})";
        }
    }

    private string QuestStuck(ContentOwner owner)
    {
        ContentEntry goal = _quests[owner.Key]["statusGoals"][owner.Part];
        return goal["exitGoals"].Exists ? $"its exit goals ({goal.File}: {goal.Path}/exitGoals) are never met" : "no later status has a goal";
    }
}
