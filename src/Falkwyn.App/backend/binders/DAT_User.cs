/*
 * Follows the account node by user id alone, so all three address cases share one path; an empty
 * id gives null.
 */
namespace FKW.Common.DAT;

/// <summary>The signed-in player's account node.</summary>
public sealed class DAT_User : DAT_Singleton<DAT_User, VO_FalkwynUser>
{
    protected override void TgsAddress() => RootAddress();

    protected override void NonTgsAddress() => RootAddress();

    protected override void RootAddress() => _dataPath = Session.User._uid is { Length: > 0 } uid ? DbPaths.User(uid) : null;
}
