/*
 * Turns a game's stored definition into the starting state of one team: "meta" describes the game
 * and season, "active" holds the state of play, and "shared" holds a status per content group.
 * Plant reads the definition, has the small builders shape each place, group, quest and item,
 * writes the tree in one Set and then has TeamResults count it. That Set replaces all that stood
 * at the team's path, so callers plant first and only then add members and a leader.
 */
namespace Falkwyn.Server;

/// <summary>Builds the tree that a team starts with. The app reads an absent node as a feature that is switched off.</summary>
internal static class TeamSeed
{
    private static readonly Tree Fresh = Tree.Of(("status", 0));

    /// <summary>Replaces the team's whole tree with an unplayed game that has no members yet.</summary>
    public static void Plant(TeamEditor team, string gameId, string teamId, string name)
    {
        UnitOfWork work = team.Work;
        Tree game = work.Get(GamePaths.Game(gameId));
        Tree supplies = work.Get(GamePaths.Supplies(gameId));
        Tree content = work.Get(GamePaths.Pois(gameId));
        // The start zone is stored among the places but must not be played as one. It is left out
        // of the team's places, and its location only fills the opening pause.
        Tree pois = content.With(GameKeys.StartZone, Tree.Absent);
        Tree start = content[GameKeys.StartZone]["loc"];
        Tree season = game["season"];

        Tree meta = Tree.Of(
            ("game", Tree.Of(
                ("g_id", gameId),
                ("team_id", teamId),
                ("team_dname", name),
                ("start_dt", game["start_dt"]),
                ("end_dt", game["end_dt"]),
                ("req_lang", supplies["req_lang"]))),
            ("season", Tree.Of(
                ("gt_uid", season["gt_uid"]),
                ("gt_d_name", season["gt_dname"]),
                ("seasUID", season["seas_uid"]),
                ("seas_d_name", season["seas_dname"]),
                ("intro", supplies["intro"]),
                ("outro", supplies["outro"]))));
        Tree active = Tree.Of(
            ("timer", Tree.Of(("offset_m", 0), ("total_dur_s", 0))),
            ("pause", Tree.Of(("active", true), ("loc", start["override_ll"]), ("geo_rad_m", start["geo_rad_m"]))),
            ("poi_focus", Tree.Of(("poiId", ""))),
            ("map_poi", Each(pois, Poi)),
            ("quests", Each(work.Get(GamePaths.Quests(gameId)), Quest)),
            ("inv_items", Each(supplies["items"], Item)));
        Tree shared = Tree.Of(("map_pois", Each(pois, poi => Each(poi["contentGroups"], _ => Tree.Of(("mg", Fresh))))));

        work.Set(team.Current.Path, Tree.Of(("game_status", GameStatus.None), ("meta", meta), ("active", active), ("shared", shared)));
        // Count reads the team's current tree, so it must follow the write. No place is found yet,
        // so "poi_found" starts at 0, while "tokens_found" takes the seeded quantity of gold.
        TeamResults.Count(team);
    }

    private static Tree Each(Tree map, Func<Tree, Tree> state) => Tree.Of(map.Children.Select(child => (child.Key, state(child.Value))));

    private static Tree Poi(Tree poi) => Tree.Of(
        ("title", poi["title"]),
        ("state", Tree.Of(
            ("active", poi["active"].Bool ?? false),
            ("visible", poi["visible"].Bool ?? false),
            ("found", false),
            ("status", 0),
            ("step", 0),
            ("currentCgID", poi["contentGroups"].Children.Keys.FirstOrDefault() ?? ""),
            ("contentGroups", Each(poi["contentGroups"], Group)))));

    private static Tree Group(Tree group) => Tree.Of(
        ("d1", Dialogue(group["d1"])),
        ("mg", group["mg"].Exists ? Fresh.With("difficulty", "default") : Tree.Absent),
        ("d2", Dialogue(group["d2"])),
        ("exitGoals", group["exitGoals"].Exists ? Fresh : Tree.Absent));

    private static Tree Dialogue(Tree dialogue) =>
        dialogue.Exists ? Fresh.With("questions", Each(dialogue["questions"], _ => Tree.Of(("asked", false)))) : Tree.Absent;

    /// <summary>
    /// A status below QuestStatus.Final also becomes the first result; from Final up, the result
    /// starts at None. A quest without a status gets None for both.
    /// </summary>
    private static Tree Quest(Tree quest)
    {
        double status = quest["status"].Number ?? QuestStatus.None;
        return Tree.Of(("status", status), ("result", status < QuestStatus.Final ? status : QuestStatus.None));
    }

    /// <summary>
    /// Fills gaps only: an item with a "quant" of 5 starts at 5, one without starts at 0, and its
    /// other fields are carried over as they are.
    /// </summary>
    private static Tree Item(Tree item) => item
        .With("quant", item["quant"].Number ?? 0)
        .With("type", item["type"].Text ?? "default")
        .With("shown", item["shown"].Bool ?? false)
        .With("seen", item["seen"].Bool ?? false);
}
