namespace Falkwyn.Server;

/// <summary>What a team has achieved: counted while it plays, and archived on the leaderboard when it ends.</summary>
internal static class TeamResults
{
    /// <summary>Recounts the results, and tells whether they changed.</summary>
    public static bool Count(TeamEditor team)
    {
        Tree active = team.Current.Active;
        Tree content = team.Work.Get(GamePaths.Pois(team.Current.GameId));
        List<double> outcomes = [.. active["quests"].Children.Values.Select(quest => quest["result"].Number ?? 0)];
        int found = active["map_poi"].Children
            .Count(poi => poi.Value["state"]["found"].Bool == true && content[poi.Key]["type"].Text != GameKeys.Amenities);
        Tree results = Tree.Of(
            ("poi_found", found),
            ("quests_won", outcomes.Count(outcome => outcome == QuestStatus.Complete)),
            ("quests_failed", outcomes.Count(outcome => outcome == QuestStatus.Failed)),
            ("quests_done", outcomes.Count(QuestStatus.IsOutcome)),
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
