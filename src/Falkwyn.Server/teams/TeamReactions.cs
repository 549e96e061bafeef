namespace Falkwyn.Server;

/// <summary>Adds to a phone's write what follows from it: the start, time stamps, the clock, the results and the end.</summary>
internal sealed class TeamReactions : IWriteReaction
{
    public void React(IReadOnlyList<TreeChange> leaves, UnitOfWork work)
    {
        foreach (var changes in leaves.Where(leaf => leaf.Path.Keys is ["tgs", _, ..]).GroupBy(leaf => leaf.Path.Keys[1]))
        {
            React(Team.Find(work.Before, changes.Key), new TeamEditor(work, changes.Key), changes);
        }
    }

    private static void React(Team before, TeamEditor team, IEnumerable<TreeChange> changes)
    {
        bool adjusted = false;
        bool progressed = false;
        foreach (TreeChange change in changes)
        {
            switch (change.Path.Keys[2..])
            {
                case ["active", "timer", "applied", var adjustment, "value_m"]:
                    // Phones hear an adjustment only once, when it is added, so it must carry its stamp by then.
                    team.Set($"active/timer/applied/{adjustment}/utc", team.Work.Now);
                    adjusted = true;
                    break;
                case ["active", "map_poi", var poi, "state", "found"]:
                    team.Set($"active/map_poi/{poi}/state/found_dt", change.After.Bool == true ? team.Work.Now : Tree.Absent);
                    progressed = true;
                    break;
                case ["active", "quests", _, "result"] or ["active", "inv_items", GameKeys.Gold, "quant"]:
                    progressed = true;
                    break;
            }
        }

        // Writes that trail in after the end are kept, but no longer count.
        if (before.HasEnded)
        {
            return;
        }

        if (before.Status == GameStatus.None && team.Current.Status == GameStatus.Active)
        {
            TeamClock.Start(team);
        }

        bool recounted = progressed && TeamResults.Count(team);
        if (team.Current.HasEnded)
        {
            TeamResults.Archive(team);
        }
        else if (adjusted || recounted)
        {
            TeamClock.Refresh(team);
        }
    }
}
