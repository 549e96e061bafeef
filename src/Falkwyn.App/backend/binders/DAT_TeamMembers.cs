namespace FKW.Common.DAT;

/// <summary>The team's members, by user id.</summary>
public sealed class DAT_TeamMembers : DAT_Singleton<DAT_TeamMembers, Dictionary<string, bool>>
{
    protected override void TgsAddress() => _dataPath = Session.Team?.Members;

    protected override void NonTgsAddress() => _dataPath = Session.Archive?.Members;
}
