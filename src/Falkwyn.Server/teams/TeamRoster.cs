namespace Falkwyn.Server;

/// <summary>Who is in a team: the member entries, each player's name and colour, and the bookings that point to it.</summary>
internal static class TeamRoster
{
    private static readonly string[] Colours = ["E60A8E", "19C3B1", "FFC247", "7C8CFF", "3DD68C", "FF8A4C"];

    public static void Add(TeamEditor team, string uid)
    {
        List<Tree> others = [.. team.Current.State["shared"]["player_info"].Children.Values];
        string colour = Colours.MinBy(hex => others.Count(other => other["hex"].Text == hex))!;
        string name = NameFrom(team.Work.Get(AccountPaths.User(uid))["email"].Text ?? "");
        string alias = Enumerable.Range(2, others.Count)
            .Select(number => $"{name} {number}")
            .Prepend(name)
            .First(candidate => others.All(other => other["alias"].Text != candidate));
        Add(team, uid, alias, colour);
    }

    public static void Add(TeamEditor team, string uid, Tree alias, Tree colour)
    {
        Team before = team.Current;
        team.Set($"active/members/{uid}", true);
        team.Set(
            $"shared/player_info/{uid}",
            Tree.Of(("alias", alias), ("hex", colour), ("played", 0), ("success", 0), ("score", 0), ("failed", 0)));
        team.Work.Set(
            GamePaths.Pointer(uid, before.GameId),
            Tree.Of(("g_id", before.GameId), ("team_id", before.Id), ("tgs", before.Code), ("review", false)));
    }

    /// <summary>Passes the lead on. When the last member goes, so does the team; its leaderboard entry stays.</summary>
    public static void Remove(TeamEditor team, string uid)
    {
        // The app counts entries, so a member is deleted, never set to false.
        team.Set($"active/members/{uid}", Tree.Absent);
        team.Set($"shared/player_info/{uid}", Tree.Absent);
        if (team.Current.Members.FirstOrDefault() is not { } heir)
        {
            team.Work.Delete(team.Current.Path);
        }
        else if (team.Current.Leader == uid)
        {
            team.Set("leader", heir);
        }
    }

    /// <summary>Accounts have no name, so team-mates see the first word of the address, and no more of it.</summary>
    private static string NameFrom(string email) =>
        string.Concat(email.TakeWhile(char.IsLetter).Take(14)) is [var first, .. var rest]
            ? char.ToUpperInvariant(first) + rest.ToLowerInvariant()
            : "Player";
}
