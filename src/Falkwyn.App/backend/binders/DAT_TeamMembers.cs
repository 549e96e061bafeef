namespace FKW.Common.DAT;

/// <summary>The team's members, by user id.</summary>
public sealed class DAT_TeamMembers : DAT_Singleton<DAT_TeamMembers, Dictionary<string, bool>>
{
    /// <summary>The most members a team may have: the server refuses a join beyond it.</summary>
    public static int TeamSize => Backend.Config.mhunt_default_team_size;

    /// <summary>Whether the members that have arrived fill the team.</summary>
    public static bool IsFull => Data is { } members && members.Count >= TeamSize;

    protected override void TgsAddress() => _dataPath = Session.Team?.Members;

    protected override void NonTgsAddress() => _dataPath = Session.Archive?.Members;
}
