namespace FKW.Common;

/// <summary>The row that the leaderboard shows while it loads, or when no team has finished.</summary>
public class VO_LeaderRowPlaceholder(bool loading)
{
    public bool _loading = loading;
}
