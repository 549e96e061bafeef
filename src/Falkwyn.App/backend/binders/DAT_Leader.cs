/*
 * Follows the leader's id while the game is live, and nothing once it is archived.
 */
namespace FKW.Common.DAT;

/// <summary>The user id of the team's leader.</summary>
public sealed class DAT_Leader : DAT_Singleton<DAT_Leader, string>
{
    public bool IsLeader() => IsLeader(Session.User._uid);

    /// <summary>
    /// An id never matches before a value has arrived.
    /// </summary>
    public bool IsLeader(string? checkID) => !string.IsNullOrEmpty(checkID) && _hasFetched && checkID == Data;

    protected override void TgsAddress() => _dataPath = Session.Team?.Leader;
}
