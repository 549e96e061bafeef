namespace Falkwyn.Server;

/// <summary>What a team has achieved: counted while it plays, and archived on the leaderboard when it ends.</summary>
internal static class TeamResults
{
    /// <summary>Recounts the results, and tells whether they changed.</summary>
    public static bool Count(TeamEditor team)
    {
        Team current = team.Current;
        Tree active = current.Active;
        Tree content = team.Work.Get(GamePaths.Pois(current.GameId));
        int won = 0, failed = 0, done = 0, found = 0;
        foreach (var (_, quest) in active["quests"].Children)
        {
            double outcome = quest["result"].Number ?? 0;
            won += outcome == QuestStatus.Complete ? 1 : 0;
            failed += outcome == QuestStatus.Failed ? 1 : 0;
            done += QuestStatus.IsOutcome(outcome) ? 1 : 0;
        }

        foreach (var (key, poi) in active["map_poi"].Children)
        {
            found += poi["state"]["found"].Bool == true && content[key]["type"].Text != GameKeys.Amenities ? 1 : 0;
        }

        Tree results = Tree.Of(
            ("poi_found", found),
            ("quests_won", won),
            ("quests_failed", failed),
            ("quests_done", done),
            ("tokens_found", active["inv_items"][GameKeys.Gold]["quant"]));
        team.Set("active/results", results);
        return !results.Equals(active["results"]);
    }

    /// <summary>
    /// Writes the leaderboard entry of a team whose status has just become final. The team's own tree stays, or its players would
    /// be thrown out of the outro.
    /// </summary>
    public static void Archive(TeamEditor team)
    {
        TeamClock.Refresh(team);
        Team ended = team.Current;
        Tree timer = ended.Active["timer"];
        bool won = ended.Status == GameStatus.Win;
        Tree times = Tree.Of(
            ("began_dt", timer["began_dt"]),
            ("last_paused", timer["last_pause"]),
            ("offset_m", timer["offset_m"]),
            ("play_dur_s", Math.Round(TeamClock.Played(team).TotalSeconds, 3)),
            ("total_dur_s", timer["total_dur_s"]),

            // The leaderboard lists completion times from one second up.
            ("comp_dur_s", won ? Math.Max(1, timer["total_dur_s"].Number!.Value) : Tree.Absent),
            ("applied", timer["applied"]));
        team.Work.Set(ended.Archive, Tree.Of(
            ("team_dname", ended.Name),
            ("game_status", ended.Status),
            ("photo", ended.Active["photo"]),
            ("members", ended.Active["members"]),
            ("results", ended.Active["results"]),
            ("verified", won),
            ("timer", times)));

        // A game that ran out unplayed has nothing to review; its card reads "expired" instead.
        if (ended.Status != GameStatus.Expired || ended.Began is not null)
        {
            foreach (string uid in ended.Members)
            {
                team.Work.Set(GamePaths.Pointer(uid, ended.GameId) / "review", true);
            }
        }
    }
}
