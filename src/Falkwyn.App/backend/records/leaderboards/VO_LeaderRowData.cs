namespace FKW.Common;

/// <summary>A team's row on the leaderboard.</summary>
public class VO_LeaderRowData(VO_TeamStats stats, string teamID)
{
    public VO_TeamStats _teamStats = stats;
    public string _tID = teamID;
    public int _position;
}
