/*
 * Follows the selected game's catalogue node, by the same path for a live and an archived game.
 */
namespace FKW.Common.DAT;

/// <summary>The selected game's catalogue entry.</summary>
public sealed class DAT_GameMeta : DAT_Singleton<DAT_GameMeta, VO_GameMeta>
{
    protected override void TgsAddress() => _dataPath = Session.GameId is { } game ? DbPaths.Game(game) : null;

    protected override void NonTgsAddress() => TgsAddress();
}
