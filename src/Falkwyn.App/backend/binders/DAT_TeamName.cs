/*
 * Follows the name at the team's path while the game is live, then at the archive's.
 */
namespace FKW.Common.DAT;

/// <summary>The team's name.</summary>
public sealed class DAT_TeamName : DAT_Singleton<DAT_TeamName, string>
{
    protected override void TgsAddress() => _dataPath = Session.Team?.TeamName;

    protected override void NonTgsAddress() => _dataPath = Session.Archive?.TeamName;
}
