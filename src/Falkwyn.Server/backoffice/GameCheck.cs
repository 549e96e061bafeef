/*
 * Checks the parsed files of one game and records each problem on the entry that it concerns, so
 * that one run can tell many. Run first compares every file with its shape, then applies the rules
 * of the game, POIs, items and quests. On the way, CheckActions and CheckGoals gather what they
 * meet, stamped with the owner set by the caller. The later passes ask ContentReach what that
 * makes possible, so they must follow the gathering. The lists are not cleared, so an instance
 * serves one Run.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Falkwyn.Server;

/// <summary>Finds what in a game's files would strand a team that plays it.</summary>
internal sealed class GameCheck(ContentEntry game, List<ContentEntry> pois, List<ContentEntry> quests, List<ContentEntry> items)
{
    /// <summary>How far from the start zone a place may lie: farther than any team walks in a game, near enough to catch a slip.</summary>
    public const double FarthestKm = 50;

    /// <summary>The most that one <c>timerAction</c> may change a team's time by, either way.</summary>
    public const int MinutesInADay = 24 * 60;

    /// <summary>
    /// The paces, in metres a second, of a team that walks (5 km/h) and of one that runs as fast as a team can keep it up (14.4 km/h):
    /// a chase that a team cannot win at a run is refused.
    /// </summary>
    public const double WalkingPace = 1.4, RunningPace = 4;

    /// <summary>
    /// Leaves out the start zone, so an action, goal or target that names it is refused as an
    /// unknown POI. CheckGame also relies on this: if the set is smaller than the list of files,
    /// the start zone is there.
    /// </summary>
    private readonly HashSet<string> _pois = [.. pois.Select(poi => poi.Key).Where(key => key != GameKeys.StartZone)];
    /// <summary>
    /// The set compares exactly, so "Lamp" and "lamp" are two keys; CheckNames looks for such near
    /// misses itself.
    /// </summary>
    private readonly HashSet<string> _quests = [.. quests.Select(quest => quest.Key)];
    private readonly HashSet<string> _items = [.. items.Select(item => item.Key)];
    /// <summary>
    /// Filled by CheckReachableStatuses and read by CheckGoalsCanBeMet. A quest whose walk threw
    /// has no entry, and goals on it are then left unjudged.
    /// </summary>
    private readonly Dictionary<string, SortedSet<int>> _reachedStatuses = [];
    /// <summary>
    /// Takes in whatever CheckGoals is given, an absent exitGoals included, and is gone through
    /// once all files have been read.
    /// </summary>
    private readonly List<ContentEntry> _goals = [];
    /// <summary>
    /// The same maps as in _goals, each with the owner that stood when it was checked, for
    /// ContentPlay.
    /// </summary>
    private readonly List<(ContentOwner Owner, ContentEntry Goals)> _ownedGoals = [];
    /// <summary>
    /// Starts with no actions: CheckActions adds them file by file. An answer asked for before the
    /// last file is read would miss what later files give, and hold something possible to be out of
    /// reach.
    /// </summary>
    private readonly ContentReach _reach = new(game, items);
    /// <summary>
    /// Keys that TellNeverFound has dealt with, so that several goals on one POI lead to one
    /// problem in its file.
    /// </summary>
    private readonly HashSet<string> _neverFound = [];
    /// <summary>
    /// Keyed by the entry object itself, since ContentEntry is a record and could otherwise be
    /// compared by its contents. Holds the kind, the first differing spelling met and the ids that
    /// gave rise to it.
    /// </summary>
    private readonly Dictionary<ContentEntry, (string Kind, string Id, List<ContentEntry> Ids)> _caseSlips = new(ReferenceEqualityComparer.Instance);

    // Where in play the actions and goals being checked stand, and the POI whose file is being checked.
    private ContentOwner _owner = ContentOwner.Quest("", "");
    private ContentEntry? _poi;

    /// <summary>The keys that name a marble maze's map, whose cells the phone reads.</summary>
    public List<ContentEntry> Mazes { get; } = [];

    /// <summary>
    /// The order matters from the reachable statuses on: those need the actions of every file, the
    /// goals need those statuses, and the case slips need every id to have been looked up.
    /// </summary>
    public void Run()
    {
        Guard(game, ContentRecords.Game.Check);
        pois.ForEach(poi => Guard(poi, ContentRecords.Poi.Check));
        quests.ForEach(quest => Guard(quest, ContentRecords.Quest.Check));
        items.ForEach(item => Guard(item, ContentRecords.Item.Check));
        // The game's rules go through Guard like the rest; the lambda drops its argument because
        // CheckGame reads the game from the constructor.
        Guard(game, _ => CheckGame());
        pois.ForEach(poi => Guard(poi, CheckPoi));
        items.ForEach(item => Guard(item, CheckItem));
        quests.ForEach(quest => Guard(quest, CheckQuest));
        // A separate pass over the quests, because a qStatusAction in the last quest's file may
        // raise the first quest to a status that its own goals do not lead to.
        quests.ForEach(quest => Guard(quest, CheckReachableStatuses));
        Guard(game, _ => CheckDistances());
        // Needs _reachedStatuses complete, as a goal in any file may wait for any quest.
        Guard(game, _ => CheckGoalsCanBeMet());
        TellCaseSlips();

        // Play follows ids and goals, so it waits until they are sound.
        if (game.Problems.Count == 0)
        {
            // ContentPlay is handed the gathered actions through _reach and the goals with their
            // owners, so nothing is collected a second time.
            Guard(game, _ => new ContentPlay(pois, quests, _reach, _ownedGoals).Check());
        }
    }

    /// <summary>Runs a check of a file, so that whatever goes wrong in it is told as a problem of that file.</summary>
    private static void Guard(ContentEntry file, Action<ContentEntry> check)
    {
        // A check that throws leaves the rest of its own work undone, but the next files are still
        // checked. What it had gathered before it threw stays in the lists.
        try
        {
            check(file);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // Recorded as a problem, so that a file that was only half checked also keeps
            // ContentPlay from running when it shares the game's problems.
            file.Require(false, $"could not be checked ({error.Message})");
        }
    }

    /// <summary>The distance on the ground between two points, by the haversine formula on a sphere of the earth's mean radius.</summary>
    private static double Kilometres(ContentEntry from, ContentEntry to)
    {
        // A missing coordinate would count as 0, so callers first pass both points through
        // OnEarth.
        static double Radians(double? degrees) => (degrees ?? 0) * Math.PI / 180;
        double dLat = Radians(to["latitude"].Number) - Radians(from["latitude"].Number);
        double dLon = Radians(to["longitude"].Number) - Radians(from["longitude"].Number);
        // Lies between 0 for the same point and 1 for points on opposite sides of the earth.
        double a = Math.Pow(Math.Sin(dLat / 2), 2)
            + Math.Cos(Radians(from["latitude"].Number)) * Math.Cos(Radians(to["latitude"].Number)) * Math.Pow(Math.Sin(dLon / 2), 2);
        // Rounding can lift the root a hair above 1, where Asin gives NaN, so it is capped. One
        // degree of latitude gives a root of about 0.0087266, and times twice the radius that is
        // about 111.2 km.
        return 2 * 6371.0088 * Math.Asin(Math.Min(1, Math.Sqrt(a)));
    }

    /// <summary>
    /// The text must end in a capital Z: a date with an offset such as +02:00 gives null, as do an
    /// empty text and a missing one.
    /// </summary>
    private static DateTimeOffset? UtcDate(ContentEntry date) => date.Text is [.., 'Z'] ? ((Tree)date.Text).Date : null;

    /// <summary>Whether the point is one on the earth, of which a distance can be told; one that is not is told as such.</summary>
    private static bool OnEarth(ContentEntry point) =>
        point["latitude"].Number is >= -90 and <= 90 && point["longitude"].Number is >= -180 and <= 180;

    /// <summary>
    /// Goes from coarse to fine, so that a place gets the message that explains it best: both
    /// coordinates there, then on the earth, then on the map.
    /// </summary>
    private static void CheckLocation(ContentEntry location)
    {
        ContentEntry point = location["override_ll"];
        if (point.Require(point["latitude"].Number is not null && point["longitude"].Number is not null, "needs a latitude and a longitude, in degrees"))
        {
            double latitude = point["latitude"].Number!.Value, longitude = point["longitude"].Number!.Value;
            // The longitude is judged only if the latitude passed, so a point with both out of
            // range gets one message at a time.
            bool onEarth = point["latitude"].Require(
                    Math.Abs(latitude) <= 90,
                    Invariant($"is {latitude}, past the pole: a latitude is -90 (the south pole) to 90 (the north pole) degrees"))
                && point["longitude"].Require(Math.Abs(longitude) <= 180, Invariant($"is {longitude}, and a longitude is -180 to 180 degrees: east of Greenwich counts up, west of it down"));
            if (onEarth)
            {
                // A latitude of 87 passes the test above, being on the earth, and is refused here;
                // 85 itself passes.
                point["latitude"].Require(
                    Math.Abs(latitude) <= 85,
                    Invariant($"is {latitude}, and the map reaches only from -85 to 85 degrees: nearer the poles, no map shows the place"));
                // Both must be 0 to be refused: a place on the equator at longitude 32 passes.
                point.Require((latitude, longitude) != (0, 0), "is 0, 0, out at sea where no game is played: give the place's own latitude and longitude");
            }
        }

        // A missing radius is refused too, since comparing null with 0 gives false.
        location["geo_rad_m"].Require(location["geo_rad_m"].Number > 0, "must be a radius in metres");
    }

    /// <summary>
    /// A flag left out passes. ContentReach then reads it as not true, so a POI without "active"
    /// starts inactive.
    /// </summary>
    private static void CheckFlags(ContentEntry parent, params string[] keys)
    {
        foreach (ContentEntry flag in keys.Select(key => parent[key]))
        {
            flag.Require(!flag.Exists || flag.Flag is not null, "must be true or false");
        }
    }

    /// <summary>
    /// Also refuses a number that is missing, for which Whole is null.
    /// </summary>
    private static void CheckWhole(ContentEntry number) => number.Require(number.Whole is not null, "must be a whole number");

    /// <summary>
    /// Gives true only for an id that matches a known key exactly, so a caller may go on to use it.
    /// With a file "Lamp", the id "lamp" is set aside as a case slip, while "lmap" or a missing id
    /// is refused on the spot.
    /// </summary>
    private bool CheckNames(ContentEntry id, HashSet<string> known, string kind)
    {
        if (id.Text is { } text && !known.Contains(text) && known.FirstOrDefault(key => string.Equals(key, text, StringComparison.OrdinalIgnoreCase)) is { } alike)
        {
            // Told once, by the file whose name differs in case, rather than at every id that names it.
            ContentEntry file = pois.Concat(quests).Concat(items).First(entry => entry.Key == alike && entry.File.StartsWith(Folder(kind), StringComparison.Ordinal));
            (_caseSlips.TryGetValue(file, out var slip) ? slip : _caseSlips[file] = (kind, text, [])).Ids.Add(id);
            // No problem is recorded at this point; TellCaseSlips does it at the end of Run, when
            // the number of ids is known.
            return false;
        }

        return id.Require(id.Text is { } key && known.Contains(key), $"there is no {kind} \"{id.Node}\"");
    }

    /// <summary>
    /// Tells apart files of different kinds that share a key, such as a POI "lamp" and an item
    /// "lamp". The last arm stands for "item", the one other kind that CheckNames is called with.
    /// </summary>
    private static string Folder(string kind) => kind switch { "POI" => "pois/", "quest" => "quests/", _ => "items/" };

    /// <summary>
    /// Places the problem on the file and not on the ids. For items/Lamp.json, named as "lamp" by
    /// three ids, it gives the count of 3, where the first one stands, and items/lamp.json as the
    /// new name.
    /// </summary>
    private void TellCaseSlips()
    {
        foreach (var (file, (kind, id, ids)) in _caseSlips)
        {
            file.Require(false, Invariant(
                $"is the {kind} \"{file.Key}\", but the game names the {kind} \"{id}\" ({ids.Count} times, first at {ids[0].File}: {ids[0].Path}): a file's name is its key, and case counts, so rename it {Folder(kind)}{id}.json"));
        }
    }

    /// <summary>
    /// Hands back the members even when there are none, so a caller can loop over the result
    /// without a test of its own. A map left out is refused like an empty one.
    /// </summary>
    private static List<ContentEntry> Required(ContentEntry map)
    {
        List<ContentEntry> members = map.Members();
        map.Require(members.Count > 0, "needs at least one entry");
        return members;
    }

    private void CheckGame()
    {
        game["city_dname"].RequireEnglish();
        game["season"]["seas_dname"].RequireEnglish();
        game["season"]["gt_dname"].RequireEnglish();
        game["season"]["gt_uid"].RequireOneOf("quest", "ridirad");
        game["season"]["seas_uid"].Require(!string.IsNullOrEmpty(game["season"]["seas_uid"].Text), "must name the season");
        CheckFlags(game, "live", "template", "demo_voucher");
        DateTimeOffset? start = UtcDate(game["start_dt"]);
        DateTimeOffset? end = UtcDate(game["end_dt"]);
        game["start_dt"].Require(start is not null, "must be a UTC date such as 2030-06-01T10:00:00Z");
        // A start that could not be read makes the comparison false and its negation true, so a
        // bad start is not told again at the end date. Equal dates are refused.
        game["end_dt"].Require(end is not null && !(end <= start), "must be a UTC date after start_dt");

        ContentEntry tiles = game["overrides"]["mapboxUrl"];
        // Without an address there is nothing to test, and the check passes.
        tiles.Require(
            tiles.Text is not { } address || (address.Contains("{z}") && address.Contains("{x}") && address.Contains("{y}")),
            "a tile address must hold {z}, {x} and {y}, where the map puts each tile's zoom, column and row: \"/tiles/dusk/{z}/{x}/{y}.png\"");

        (game with { File = $"quests/{GameKeys.MainQuest}.json" }).Require(_quests.Contains(GameKeys.MainQuest), "is missing");
        (game with { File = $"pois/{GameKeys.StartZone}.json" }).Require(pois.Count > _pois.Count, "is missing");
        (game with { File = "pois" }).Require(_pois.Count > 0, "needs a POI besides the start zone");
    }

    /// <summary>A start zone or a place put in the wrong town, or with its latitude and longitude swapped, leaves a team nowhere to walk.</summary>
    private void CheckDistances()
    {
        ContentEntry? start = pois.FirstOrDefault(poi => poi.Key == GameKeys.StartZone)?["loc"]["override_ll"];
        // Covers a missing start zone and one without a usable point. Other checks tell those
        // problems, and no distance can be measured from it.
        if (start is not { Exists: true } || !OnEarth(start))
        {
            return;
        }

        // Places off the earth are dropped here, as CheckLocation has told of them.
        var places = pois.Where(poi => poi.Key != GameKeys.StartZone).Select(poi => poi["loc"]["override_ll"])
            .Where(OnEarth)
            .Select(point => (Point: point, Km: Kilometres(start, point)))
            .ToList();
        string advice = "is the start zone in the right town, and are the latitude and longitude the right way round?";
        // When several places all lie too far away, the start zone is the likelier slip, so it
        // gets one problem instead of one for each place. With a single place nothing shows which
        // end is wrong, and the loop below tells it at the place.
        if (places.Count > 1 && places.All(place => place.Km > FarthestKm))
        {
            // Names the nearest place: with places 600 and 610 km away, the message says 600 km.
            start.Require(false, Invariant($"is {places.Min(place => place.Km):0.#} km from the nearest place, and every place must lie within {FarthestKm:0} km of it: {advice}"));
            return;
        }

        foreach (var (point, km) in places.Where(place => place.Km > FarthestKm))
        {
            point.Require(false, Invariant($"is {km:0.#} km from the start zone, and every place must lie within {FarthestKm:0} km of it: {advice}"));
        }
    }

    /// <summary>
    /// Taking a FormattableString keeps the numbers unformatted until here, so a message reads 0.5
    /// and not 0,5 on a server set to another culture.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    // A long text is named by its beginning, with its control characters shown as the escapes that the file would hold.
    private static string Shortened(string text)
    {
        string shown = string.Concat(text.Take(40).Select(c => char.IsControl(c) ? $"\\u{(int)c:X4}" : $"{c}"));
        // A text of 40 characters is shown whole; one of 41 is cut to 40 and followed by its
        // length.
        return text.Length > 40 ? Invariant($"{shown}... ({text.Length} characters)") : shown;
    }

    private void CheckPoi(ContentEntry poi)
    {
        poi["title"].RequireEnglish();
        CheckLocation(poi["loc"]);
        CheckFlags(poi, "active", "visible");
        if (poi["type"].Exists)
        {
            poi["type"].RequireOneOf("quest", "person", "pickup", "location", "misc", GameKeys.Amenities);
        }

        List<ContentEntry> groups = poi["contentGroups"].Members();
        // The keys in the order of play, to be compared below with the order in which the file has
        // them.
        string[] played = [.. groups.Select(group => group.Key).Order(KeyOrder.Instance)];
        // A key that parses as a number must be written just as that number prints: "007" parses
        // to 7 and is refused, "-3" and "intro" pass. All stops at the first failure, so one such
        // key is told at a time.
        bool plain = groups.All(group => group.Require(
            !long.TryParse(group.Key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long number) || $"{number}" == group.Key,
            $"is a number written with a sign or a leading zero, which plays as {number} but is stored apart from \"{number}\": write each group's number plainly, one number to a group"));
        // Skipped while a key is badly written, because the order cannot be judged until the
        // numbers are plain.
        poi["contentGroups"].Require(
            !plain || groups.Select(group => group.Key).SequenceEqual(played),
            $"are not written in the order their keys would play them: {string.Join(", ", played)}");
        bool amenity = ContentReach.IsAmenity(poi);
        // Set before the groups are checked, because CheckChase measures from this POI.
        _poi = poi;
        foreach (ContentEntry group in groups)
        {
            // CheckActions and CheckGoals stamp this owner on what they gather, so it must change
            // before each group's parts are checked.
            _owner = ContentOwner.Group(poi.Key, group.Key, amenity);
            List<ContentEntry> parts = Required(group);
            foreach (ContentEntry part in parts)
            {
                part.Require(part.Key is "d1" or "mg" or "d2" or "exitGoals", "is not d1, mg, d2 or exitGoals");
                // Refuses a part that is there but empty; a part left out is no member and does
                // not come up here.
                part.Require(part.Node is JsonObject { Count: > 0 }, "must be a map that is not empty");
            }

            CheckDialogue(group["d1"]);
            CheckChallenge(group["mg"]);
            CheckDialogue(group["d2"]);
            CheckGoals(group["exitGoals"]);
        }
    }

    private void CheckDialogue(ContentEntry dialogue)
    {
        CheckActions(dialogue["actions"]);
        // An empty questID counts as none, so it is not looked up.
        if (dialogue["questID"].Text is { Length: > 0 })
        {
            CheckNames(dialogue["questID"], _quests, "quest");
        }

        foreach (ContentEntry question in dialogue["questions"].Members())
        {
            CheckActions(question["actions"]);
            // An empty cost id likewise means that no item is named, and only the amount is
            // judged.
            if (question["cost"]["id"].Text is { Length: > 0 })
            {
                CheckNames(question["cost"]["id"], _items, "item");
            }

            ContentEntry cost = question["cost"]["value"];
            cost.Require(
                !cost.Exists || cost.Whole >= 0,
                "must be how many of the item the team must hold to ask, 0 or more: asking takes nothing, so a cost cannot give; to give the team some, put an invAction in the question's actions");
        }
    }

    private void CheckChallenge(ContentEntry challenge)
    {
        // A group need not have a challenge.
        if (!challenge.Exists)
        {
            return;
        }

        ChallengeKind? kind = CheckKind(challenge);
        ContentEntry lobby = challenge["puzzle"]["lobbyType"];
        lobby.RequireOneOf("solo", "group");
        // Passes when the type is unknown, because then nothing tells who may play; CheckKind has
        // refused the type.
        lobby.Require(kind is not { LeaderOnly: true } || lobby.Text != "group", $"must be \"solo\": in {kind?.Type} only the leader plays");
        CheckActions(challenge["actions"]);
        ContentEntry difficulties = challenge["puzzle"]["puzzleData"];

        // The database keeps no empty map, so an empty difficulty is a missing one.
        difficulties.Require(difficulties["default"].Node is JsonObject { Count: > 0 }, "needs a \"default\" difficulty that is not empty");
        foreach (ContentEntry difficulty in difficulties.Members())
        {
            difficulty.Require(difficulty.Key is "easy" or "default" or "hard", "is not easy, default or hard");
            CheckActions(difficulty["onSuccess"]["actions"]);
            CheckActions(difficulty["onFail"]["actions"]);
            // Mistakes can be made again and again, so MostHeld counts whatever item these actions
            // give as unbounded: one lamp for each wrong answer means no limit on lamps.
            CheckActions(difficulty["onIncorrect"]["actions"], repeatable: true);
            // With an unknown type, the outcomes' actions above are still gathered, but the keys
            // of the mini-game cannot be judged.
            if (kind is not null)
            {
                CheckDifficulty(kind, difficulty);
                CheckTargets(kind, difficulty);
            }
        }

        if (kind is not null)
        {
            // Comes after the loop and takes all difficulties together, because they share one
            // timeout and are told in one problem.
            CheckChase(kind, challenge["puzzle"]["timeout_s"], difficulties.Members());
        }
    }

    /// <summary>
    /// Gives null for a type that cannot be played, upon which the callers skip the checks that
    /// depend on it.
    /// </summary>
    private static ChallengeKind? CheckKind(ContentEntry challenge)
    {
        ContentEntry type = challenge["type"];
        ChallengeKind? kind = ChallengeKinds.Find(type.Text);
        // The tests are chained so that the first to fail ends them: a missing type is not also
        // told as an unknown one.
        if (!type.Require(!string.IsNullOrEmpty(type.Text), "must name a mini-game")
            || !type.Require(type.Text != ChallengeKinds.Empty, "is the empty board, which no team can win: name a mini-game")
            || !type.Require(kind is not null, $"there is no mini-game \"{type.Text}\"; the types are {string.Join(", ", ChallengeKinds.All.Select(k => k.Type))}"))
        {
            return null;
        }

        ContentEntry style = challenge["puzzle"]["styleID"];
        // The style may be left out. With Styles at 4, the numbers 0 to 3 pass and 4 is refused.
        style.Require(
            !style.Exists || style.Whole is { } number && number >= 0 && number < kind!.Styles,
            kind!.Styles == 1 ? $"{kind.Type} has only the style 0" : $"{kind.Type} has the styles 0 to {kind.Styles - 1}");
        return kind;
    }

    private void CheckDifficulty(ChallengeKind kind, ContentEntry difficulty)
    {
        // ContentRecords.Difficulty is an open record whose own check lets unknown keys through.
        // They are refused here, where the common keys can be joined with those of the mini-game.
        difficulty.RequireKnownKeys(ContentRecords.Difficulty.Keys.Keys.Concat(kind.Keys.Keys), $"{kind.Type} difficulty");
        foreach (var (key, shape) in kind.Keys)
        {
            shape.Check(difficulty[key]);
        }

        // A kind without a case has been checked by its shapes alone.
        switch (kind.Type)
        {
            case "code":
                ContentEntry answer = difficulty["a"]["txt"];
                List<string> accepted = [.. answer.Members().SelectMany(text => CodeAnswer.Alternatives(text.Text ?? ""))];
                // Each language must offer an answer of its own. The count is tested first because
                // All is true of an empty map.
                bool answered = answer.Members().Count > 0 && answer.Members().All(text => CodeAnswer.Alternatives(text.Text ?? "").Any());
                (answer.Exists ? answer : difficulty["a"]).Require(answered, "needs the accepted answers, such as \"a\": { \"txt\": { \"en\": \"candle*a candle\" } }");
                // An answer accepted in two languages is told once.
                foreach (string untypable in accepted.Where(text => !CodeAnswer.CanBeTyped(text)).Distinct())
                {
                    answer.Require(
                        false,
                        Invariant($"accepts \"{Shortened(untypable)}\", which no team can type: the phone's field takes one line of at most {CodeAnswer.MostTyped:N0} characters, ")
                        + "and no tabs or control characters; write the answer as a team would type it");
                }

                break;
            case "multi-choice":
                ContentEntry choices = difficulty["a"];
                int count = choices.Members().Count;
                choices.Require(count > 0, "needs the answers to choose from, such as \"a\": { \"a\": { \"correct\": true, \"txt\": { \"en\": \"Ten\" } } }");
                choices.Require(count <= Choices.MostShown, $"has {count} answers, and the phone shows only the first {Choices.MostShown}, in the order of their keys");
                // Sorts by key and cuts off as the phone does, so an answer marked correct that
                // comes after the last one shown does not help.
                bool winnable = choices.Members().OrderBy(choice => choice.Key, KeyOrder.Instance).Take(Choices.MostShown).Any(choice => choice["correct"].Flag == true);
                // Holds back when there are no answers at all, which has been told above.
                choices.Require(count == 0 || winnable, $"has no answer marked \"correct\": true among the {Math.Min(count, Choices.MostShown)} that the phone shows, so no team can win it");
                break;
            case "marble-maze" when difficulty["map"].Text is not null:
                // Only collected: the cells of the map are not read in this class.
                Mazes.Add(difficulty["map"]);
                break;
            case "anagram":
                // The tiles spell what comes before the first "*"; without it the board has nothing to submit.
                ContentEntry spelt = difficulty["a"]["txt"];
                // "lantern*lamp" is spelt "lantern" and passes; "*lamp" leaves nothing before the
                // star and is refused, as is a language whose value is no text.
                bool spellable = spelt.Members().Count > 0 && spelt.Members().All(text => text.Text?.Split('*')[0].Trim().Length > 0);
                (spelt.Exists ? spelt : difficulty["a"]).Require(spellable, "needs the answer to spell, such as \"a\": { \"txt\": { \"en\": \"lantern\" } }");
                break;
            case "lockpick":
                // Settings left out go in as null, for LockNeedle to deal with.
                double frames = LockNeedle.NarrowestZoneFrames(difficulty["pins"].Whole, difficulty["speed"].Number, difficulty["scale"].Number);
                difficulty.Require(
                    frames >= LockNeedle.FewestFrames,
                    $"the needle crosses the last pin's zone in {frames:0.#} frames, too fast to stop it there: "
                    + LockPickAdvice.Advice(difficulty["pins"].Whole, difficulty["speed"].Number, difficulty["scale"].Number));
                break;
            case "fling-it":
                // The app gives the shots that the goal needs, without a word, rather than the ones the organiser wrote.
                int shots = difficulty["ammoCount"].Whole ?? 0;
                int hits = difficulty["hitGoal"].Whole ?? 0;
                // Five shots for five hits pass, three for five are refused. A count that is
                // missing or not above 0 passes as well, and a missing hitGoal counts as 0.
                difficulty["ammoCount"].Require(shots <= 0 || shots >= hits, $"gives {shots} shots for {hits} hits to win: give at least as many shots as hitGoal, or leave ammoCount out for plenty");
                break;
        }
    }

    /// <summary>
    /// Targets name existing POIs or items. A runaway finds its targets by their keys, a picker by their ids (its keys only order
    /// the list), so a runaway's keys must be the POIs' own, and agree with their ids.
    /// </summary>
    private void CheckTargets(ChallengeKind kind, ContentEntry difficulty)
    {
        // Picks the keys by comparing shape objects: ContentShape has no equality of its own, so a
        // kind must use the very instances PoiTargets and ItemTargets to be checked here.
        foreach (var (key, shape) in kind.Keys.Where(key => key.Value == ChallengeKinds.PoiTargets || key.Value == ChallengeKinds.ItemTargets))
        {
            bool places = shape == ChallengeKinds.PoiTargets;
            foreach (ContentEntry target in difficulty[key].Members().Where(target => target.Node is JsonObject))
            {
                ContentEntry id = target["id"];
                // For a runaway, the key must be a known POI and the id, if given, must repeat it.
                // Other kinds skip both tests, since their keys carry no meaning.
                bool keyed = kind.Type != "map_runaway" || (target.Require(
                    _pois.Contains(target.Key),
                    $"there is no POI \"{target.Key}\": a runaway finds its targets by their keys, so key each one by the POI's key")
                    && id.Require(!id.Exists || id.Text == target.Key, $"must be the target's own key, \"{target.Key}\", or be left out"));
                // A runaway may leave the id out, but a picker may not: a missing id goes on to
                // CheckNames and is refused there.
                if (keyed && (id.Exists || kind.Type != "map_runaway"))
                {
                    CheckNames(id, places ? _pois : _items, places ? "POI" : "item");
                }
            }
        }
    }

    /// <summary>
    /// A chase against the clock is won only by reaching a target in time: from where the team stands at the POI where it is
    /// played, its reach touching the ring, to where its reach touches the nearest target's ring, at a run. Told once, with every
    /// difficulty that no team can win.
    /// </summary>
    private void CheckChase(ChallengeKind kind, ContentEntry timeout, List<ContentEntry> difficulties)
    {
        // Nothing to judge without a clock, for which a timeout left out or not above 0 stands, or
        // without a usable point to measure from.
        if (kind.Type != "map_runaway" || timeout.Whole is not > 0 || _poi is null || !OnEarth(_poi["loc"]["override_ll"]))
        {
            return;
        }

        ContentEntry here = _poi["loc"];
        long seconds = timeout.Whole.Value;
        // From the distance between the centres, both rings and twice the reach are taken off,
        // down to 0 at the least. Places 1000 m apart with rings of 20 and 30 m leave 950 m less
        // twice Places.Reach. A timeout of 60 s allows 240 m at a run. The POI itself does not
        // count as a target, and a difficulty without a measurable target has a null key and is
        // dropped.
        var lost = difficulties
            .Select(difficulty => (difficulty.Key, Nearest: difficulty["targets"].Members()
                .Select(target => pois.FirstOrDefault(poi => poi.Key == target.Key && poi.Key != _poi.Key))
                .OfType<ContentEntry>()
                .Where(poi => OnEarth(poi["loc"]["override_ll"]))
                .Select(poi => (poi.Key, Metres: Math.Max(0, (Kilometres(here["override_ll"], poi["loc"]["override_ll"]) * 1000)
                    - (here["geo_rad_m"].Number ?? 0) - (poi["loc"]["geo_rad_m"].Number ?? 0) - (2 * Places.Reach))))
                .OrderBy(target => target.Metres)
                .FirstOrDefault()))
            .Where(difficulty => difficulty.Nearest.Key is not null && difficulty.Nearest.Metres > seconds * RunningPace)
            .ToList();
        if (lost.Count == 0)
        {
            return;
        }

        // Difficulties that share their nearest target are told together.
        string each = string.Join("; ", lost.GroupBy(difficulty => difficulty.Nearest).Select(same => Invariant(
            $"at {Listed(same.Select(difficulty => difficulty.Key))} the nearest target, \"{same.Key.Key}\", lies {same.Key.Metres:N0} m away, and even running at {RunningPace} m/s a team needs {Math.Ceiling(same.Key.Metres / RunningPace):0} s")));
        // The longest of the nearest distances, so that the advised timeout suits each losing
        // difficulty. For 500 m it is 125 s at a run and 358 s at a walk.
        double farthest = lost.Max(difficulty => difficulty.Nearest.Metres);
        timeout.Require(
            false,
            Invariant($"gives {seconds} s, and no team can reach a target in time: {each}. ")
            + Invariant($"A player is at a place once within {Places.Reach} m of its ring, so a team runs from {Places.Reach} m outside the ring of \"{_poi.Key}\", where the chase begins, to {Places.Reach} m outside a target's. ")
            + Invariant($"Give a timeout_s of at least {Math.Ceiling(farthest / RunningPace):0} (at a walk, {WalkingPace} m/s, {Math.Ceiling(farthest / WalkingPace):0}), or nearer targets"));
    }

    /// <summary>
    /// Turns easy, default and hard into "easy, default and hard", and leaves a single word as it
    /// is. It needs at least one word, which the groups passed to it have.
    /// </summary>
    private static string Listed(IEnumerable<string> words)
    {
        List<string> all = [.. words];
        return all.Count == 1 ? all[0] : $"{string.Join(", ", all[..^1])} and {all[^1]}";
    }

    private void CheckItem(ContentEntry item)
    {
        item["name"].RequireEnglish();
        CheckFlags(item, "shown", "seen");
        item["quant"].Require(!item["quant"].Exists || item["quant"].Whole >= 0, "must be a whole number, 0 or more");
        // Sorted by the same order as in ContentReach.Recipe, so the recipe kept here is the one
        // whose ingredients are weighed later.
        List<ContentEntry> recipes = [.. item["recipes"].Members().OrderBy(recipe => recipe.Key, KeyOrder.Instance)];
        foreach (ContentEntry other in recipes.Skip(1))
        {
            other.Require(false, $"is a second recipe for \"{item.Key}\", but the phone offers only the first, \"{recipes[0].Key}\": give an item one recipe");
        }

        // Goes through the ingredients of surplus recipes too, so their faults come out in the
        // same run.
        foreach (ContentEntry ingredient in item["recipes"].Members().SelectMany(recipe => Required(recipe["items"])))
        {
            // Looks for an item built from itself only once the name is known to be right, so one
            // slug gets one message.
            if (CheckNames(ingredient["slug"], _items, "item"))
            {
                ingredient["slug"].Require(ingredient["slug"].Text != item.Key, $"is the item that the recipe builds: \"{item.Key}\" cannot be built from itself");
            }

            // A missing amount fails as well, because null is not 1 or more.
            ingredient["quant"].Require(ingredient["quant"].Whole >= 1, "must be a whole number, 1 or more");
        }
    }

    private void CheckQuest(ContentEntry quest)
    {
        quest["title"].RequireEnglish();
        quest["status"].Require(!quest["status"].Exists || quest["status"].Whole >= 0, "must be a quest status");
        quest["type"].Require(
            quest["type"].Whole is { } type && QuestType.All.Contains(type),
            "must be 0 (main), 10 (primary), 20 (secondary) or 30 (misc): the quest list shows a quest only under its type");
        foreach (ContentEntry goal in Required(quest["statusGoals"]))
        {
            // The goals are looked up by the plain number, so "010" would parse to 10 and yet not
            // be found under "10"; comparing the key with the printed number refuses it.
            goal.Require(int.TryParse(goal.Key, out int status) && status >= 0 && $"{status}" == goal.Key, "is not a status number");
            goal.Require(goal.Node is JsonObject, "must be a map");
            // Set for each status before its actions and goals are gathered, so that each carries
            // the status it belongs to.
            _owner = ContentOwner.Quest(quest.Key, goal.Key);
            CheckActions(goal["actions"]);
            CheckGoals(goal["exitGoals"]);
            CheckWaitShows(quest, goal);
        }
    }

    /// <summary>
    /// A quest that waits on exit goals shows the team what it waits for on its card, and the quest list shows a card only at some
    /// statuses. At 0 the quest has not begun, so nobody waits on it.
    /// </summary>
    private static void CheckWaitShows(ContentEntry quest, ContentEntry goal)
    {
        // A key that is no plain number has been told by CheckQuest, so it is passed over.
        if (!goal["exitGoals"].Exists || !int.TryParse(goal.Key, NumberStyles.None, CultureInfo.InvariantCulture, out int status)
            || status == QuestStatus.None || QuestStatus.Listed.Contains(status))
        {
            return;
        }

        string listed = string.Join(" and ", QuestStatus.Listed);
        // The cast to a nullable int lets LastOrDefault give null when nothing matches, where a
        // plain int would give 0, itself a status. Taking the last match as the nearest one relies
        // on Listed running upward.
        int? before = QuestStatus.Listed.Where(shown => shown < status && ContentReach.StatusKeys(quest).Contains(shown)).Cast<int?>().LastOrDefault();
        string advice = before is { } shows
            ? $"put these exit goals on {shows}, the last status before {status} at which the quest shows its card"
            : $"put these exit goals on a status goal at {listed.Replace(" and ", " or ")}, where the quest shows its card";
        // Both forms of the advice begin in lower case, so the first letter is raised to open a
        // sentence.
        goal["exitGoals"].Require(
            false,
            $"would hold the quest at {status} until they are met, but {Ending(status)}: the quest list shows a quest's card only at {listed}, "
            + $"so the team would be held there without being shown what for. {char.ToUpperInvariant(advice[0])}{advice[1..]}");
    }

    /// <summary>What the team sees of a quest at a status at which it has no card.</summary>
    private static string Ending(int status) => status switch
    {
        QuestStatus.Complete => "at 30 it is complete and counts among the quests won: the team is told so at once and the quest leaves the quest list",
        QuestStatus.Failed => "at 40 it has failed: the team is told so at once and the quest leaves the quest list",
        QuestStatus.Cancelled => "at 50 it is cancelled: the team is told so at once and the quest leaves the quest list",
        >= QuestStatus.Final => $"at {status} it has ended",
        _ => $"at {status} it has no card",
    };

    /// <summary>Tells what a quest lacks at the statuses that it can come to, from its start or from an action, as the app walks it.</summary>
    private void CheckReachableStatuses(ContentEntry quest)
    {
        // Stored before the goals are examined, for CheckGoalsCanBeMet. The walk treats exit goals
        // as met, so it gives the statuses that could be reached at best.
        var reached = _reachedStatuses[quest.Key] = _reach.Statuses(quest);
        foreach (int status in reached)
        {
            ContentEntry goal = quest["statusGoals"][$"{status}"];
            if (goal.Require(goal.Exists, $"the quest can reach status {status}, which has no goal"))
            {
                // Judged only when the goal exists, so a missing one leads to a single problem.
                goal.Require(
                    QuestStatus.Next(status, ContentReach.StatusKeys(quest)) >= 0 || !goal["actions"].Exists,
                    "has actions, which run on leaving it, but no later status to leave for");
            }
        }
    }

    /// <param name="repeatable">The actions may run more than once, as those of each mistake do.</param>
    private void CheckActions(ContentEntry actions, bool repeatable = false)
    {
        // A set is registered for each map handed in, with the current owner, and filled as its
        // actions are read below. It is what ContentReach later counts from.
        var set = new ContentActions(_owner, actions, repeatable);
        _reach.Actions.Add(set);
        foreach (ContentEntry action in actions.Members())
        {
            switch (action.Key)
            {
                case "timerAction":
                    // Both ends are allowed, so 1440 passes and 1441 does not. A missing value
                    // matches neither bound and is refused.
                    action["value"].Require(
                        action["value"].Whole is >= -MinutesInADay and <= MinutesInADay,
                        $"must be a whole number of minutes within a day, -{MinutesInADay} to {MinutesInADay}");
                    break;
                case "gameStatusAction":
                    action["value"].RequireOneOf(GameStatus.Win, GameStatus.Fail, GameStatus.Expired);
                    set.Wins |= action["value"].Text == GameStatus.Win;
                    break;
                case "poiActiveAction" or "poiVisibleAction":
                    foreach (ContentEntry update in Required(action["upd"]))
                    {
                        CheckNames(update["id"], _pois, "POI");
                        update["value"].Require(update["value"].Flag is not null, "must be true or false");
                        // Only switching on widens what a team can find. Switching off is checked
                        // but not gathered, so the answers of ContentReach stay on the generous
                        // side.
                        if (update["value"].Flag == true)
                        {
                            (action.Key == "poiActiveAction" ? set.Activates : set.Shows).Add(update["id"].Text ?? "");
                        }
                    }

                    break;
                case "invAction":
                    // Negative amounts are kept in the list too; MostHeld counts just those above
                    // 0, since taking items away cannot raise the most a team holds.
                    set.Gives.AddRange(CheckNumbered(action["upd"], _items, "item"));
                    break;
                case "qStatusAction":
                    // Each pair becomes a further starting point in ContentReach.Statuses, beside
                    // the quest's own start.
                    set.Raises.AddRange(CheckNumbered(action["upd"], _quests, "quest"));
                    break;
                default:
                    action.Require(false, "is not a kind of action");
                    break;
            }
        }
    }

    private void CheckGoals(ContentEntry goals)
    {
        // Gathered before anything is looked at. Whether the goals can be met is decided in
        // CheckGoalsCanBeMet, after the actions of all files are known.
        _goals.Add(goals);
        _ownedGoals.Add((_owner, goals));
        foreach (ContentEntry goal in goals.Members())
        {
            switch (goal.Key)
            {
                case "poiStatusGoal":
                    // The pairs are not needed here; CheckGoalsCanBeMet reads the requirements
                    // again from _goals.
                    CheckNumbered(goal["req"], _pois, "POI");
                    break;
                case "questStatusGoal":
                    CheckNumbered(goal["req"], _quests, "quest");
                    break;
                case "invGoal":
                    foreach (ContentEntry requirement in Required(goal["req"]))
                    {
                        CheckNames(requirement["id"], _items, "item");
                        CheckWhole(requirement["quant"]);
                        requirement["value"].RequireOneOf(">", ">=", "===", "<=", "<");
                    }

                    break;
                default:
                    goal.Require(false, "is not a kind of goal");
                    break;
            }
        }
    }

    /// <summary>Refuses every recipe that no team could build, and every exit goal that no team could meet, however it played.</summary>
    private void CheckGoalsCanBeMet()
    {
        // Counts all actions as if a team could run them together, so it is an upper bound: what
        // exceeds it is out of reach on any path.
        Dictionary<string, long> most = _reach.MostHeld();
        foreach (ContentEntry item in items)
        {
            // An ingredient that names no item is told as such.
            foreach (ContentEntry part in _reach.Lacking(item.Key, most).Where(part => most.ContainsKey(part["slug"].Text ?? "")))
            {
                part["quant"].Require(
                    false,
                    $"needs {part["quant"].Whole} of \"{part["slug"].Text}\" to build \"{item.Key}\", but a team can hold at most {most[part["slug"].Text!]} of it, so the recipe can never be built");
            }
        }

        foreach (ContentEntry goal in _goals.SelectMany(goals => goals.Members()))
        {
            foreach (ContentEntry requirement in goal["req"].Members())
            {
                string id = requirement["id"].Text ?? "";
                // In an invGoal this key holds the comparison sign and no number, so wanted is 0
                // there and goes unused.
                int wanted = requirement["value"].Whole ?? 0;
                switch (goal.Key)
                {
                    // Goes ahead only for a known item and a whole quant; anything else has been
                    // refused in CheckGoals.
                    case "invGoal" when most.TryGetValue(id, out long held) && requirement["quant"].Whole is { } quant:
                        // Tested against the most a team could hold: ">= 5" of an item of which it
                        // can hold 3 at most is refused.
                        bool possible = ContentPlay.ItemHolds(held, quant, requirement["value"].Text);
                        requirement.Require(
                            possible,
                            requirement["value"].Text is "<" or "<=" || quant < 0
                                ? $"needs {requirement["value"].Text} {quant} of \"{id}\", and no team can hold fewer than none"
                                : $"needs {requirement["value"].Text} {quant} of \"{id}\", but a team can hold at most {held} of it: that is all that "
                                    + "the item's own quant, every invAction, a recipe and trivia can give together");
                        break;
                    case "poiStatusGoal" when WhyPoiNever(id, wanted) is { } why:
                        requirement.Require(false, $"needs the POI \"{id}\" at status {wanted}, which it can never reach: {why}");
                        // Adds a problem at the POI's own file, where the cause can be mended,
                        // beside the one at the goal.
                        TellNeverFound(id);
                        break;
                    // A status beyond the wanted one will do: wanting 20, a quest that reaches 0,
                    // 10 and 30 passes, while one that stops at 10 is refused.
                    case "questStatusGoal" when _reachedStatuses.TryGetValue(id, out var reached) && !reached.Any(status => status >= wanted):
                        requirement.Require(
                            false,
                            $"needs the quest \"{id}\" at status {wanted}, but nothing can take it beyond {string.Join(", ", reached.Order())}: "
                            + "neither its own goals nor any qStatusAction");
                        break;
                }
            }
        }
    }

    /// <summary>Why no team could ever bring the POI to the status, or null if one might.</summary>
    private string? WhyPoiNever(string key, int status)
    {
        // An unknown POI was refused by CheckNames, and a status of 0 or less asks nothing of the
        // team.
        if (pois.FirstOrDefault(poi => poi.Key == key) is not { } poi || status <= 0)
        {
            return null;
        }

        // The order of the arms matters: reasons for not being found come before the limit on the
        // status. An amenity that can be found passes at 10 and gets its own reason at 30; an
        // ordinary POI passes up to 30.
        return _reach.NeverFound(poi) switch
        {
            Unfound.Inactive => $"\"{key}\" is never active: it starts inactive and no action makes it active, so no team can find it",
            Unfound.HiddenAmenity => $"\"{key}\" is an amenity that is never visible, and a hidden amenity has no way to be found",
            _ when status <= _reach.MostStatus(poi) => null,
            _ when ContentReach.IsAmenity(poi) => $"\"{key}\" is an amenity, which is found but never played: its status stays 10",
            _ => "a POI's status goes no higher than 30, when its last group is done",
        };
    }

    /// <summary>
    /// Tells, by the POI's own file, why a goal that waits for it can never be met: it starts inactive and no action makes it active,
    /// or it is a hidden amenity that nothing shows. Told once for each POI, however many goals wait for it.
    /// </summary>
    private void TellNeverFound(string key)
    {
        // Add gives false for a key seen before, which ends the call for the second goal on the
        // same POI.
        if (pois.FirstOrDefault(poi => poi.Key == key) is not { } poi || !_neverFound.Add(key))
        {
            return;
        }

        // A POI that can be found gives null and matches no case: the goal then asked for too high
        // a status, which is no fault of the POI's file.
        switch (_reach.NeverFound(poi))
        {
            case Unfound.Inactive:
                poi["active"].Require(
                    false,
                    $"{(poi["active"].Exists ? "is false" : "is left out, so the POI starts inactive")}, and no poiActiveAction in any file makes \"{key}\" active, so no team can find it");
                break;
            case Unfound.HiddenAmenity:
                poi["visible"].Require(
                    false,
                    $"{(poi["visible"].Exists ? "is false" : "is left out, so the amenity starts hidden")}, and no poiVisibleAction in any file shows \"{key}\": a hidden amenity has no way to be found");
                break;
        }
    }

    /// <summary>Checks a map of {id, value} entries with whole-number values, and gives back the pairs.</summary>
    private List<(string, int)> CheckNumbered(ContentEntry map, HashSet<string> known, string kind)
    {
        // Reads the entries once and uses them for both the checks and the result.
        List<ContentEntry> entries = Required(map);
        foreach (ContentEntry entry in entries)
        {
            CheckNames(entry["id"], known, kind);
            CheckWhole(entry["value"]);
        }

        // A refused entry still yields a pair, with an empty id or 0 for what could not be read.
        // Two entries for one item stay apart, and MostHeld adds them up: 2 and 3 make 5.
        return [.. entries.Select(entry => (entry["id"].Text ?? "", entry["value"].Whole ?? 0))];
    }
}
