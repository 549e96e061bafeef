/*
 * Follows the node keyed by player and game together; an empty user id or no selected game gives a
 * null path.
 */
namespace FKW.Common.DAT;

/// <summary>The player's booking of the selected game.</summary>
public sealed class DAT_GamePointer : DAT_Singleton<DAT_GamePointer, VO_GamePointer>
{
    protected override void TgsAddress() =>
        _dataPath = (Session.User._uid, Session.GameId) is ({ Length: > 0 } uid, { } game) ? DbPaths.GamePointer(uid, game) : null;

    protected override void NonTgsAddress() => TgsAddress();
}
