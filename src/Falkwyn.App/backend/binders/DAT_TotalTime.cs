/*
 * Follows the total at the team's path while the game is live, then at the archive's.
 */
namespace FKW.Common.DAT;

/// <summary>The team's total time, in seconds.</summary>
public sealed class DAT_TotalTime : DAT_Singleton<DAT_TotalTime, float>
{
    protected override void TgsAddress() => _dataPath = Session.Team?.TotalSeconds;

    protected override void NonTgsAddress() => _dataPath = Session.Archive?.TotalSeconds;
}
