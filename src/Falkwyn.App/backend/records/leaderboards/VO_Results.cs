using System.ComponentModel;

namespace FKW.Common;

/// <summary>A team's counters. -1 means that the game does not keep that one.</summary>
public class VO_Results
{
    public int poi_found;

    [DefaultValue(-1)]
    public int quests_done;

    [DefaultValue(-1)]
    public int tokens_found;

    [DefaultValue(-1)]
    public int quests_won;

    [DefaultValue(-1)]
    public int quests_failed;
}
