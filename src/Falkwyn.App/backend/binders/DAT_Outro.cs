/*
 * Follows the outro record at the team's path, for live and archived games alike, and tells which
 * media it holds.
 */
namespace FKW.Common.DAT;

/// <summary>The story that closes the team's game.</summary>
public sealed class DAT_Outro : DAT_Singleton<DAT_Outro, VO_Outro>
{
    public static bool HasVideo() => Loc.PickNonEmpty(Data?.outro_video).Length > 0;

    public static bool HasAudio() => Loc.PickNonEmpty(Data?.outro_audio).Length > 0;

    public static bool HasCopy() => Loc.PickNonEmpty(Data?.outro_t).Length > 0;

    /// <summary>
    /// Tested directly, as this is one text with no pick through Loc.
    /// </summary>
    public static bool HasImage() => !string.IsNullOrEmpty(Data?.outro_img);

    protected override void TgsAddress() => _dataPath = Session.Team?.Outro;

    protected override void NonTgsAddress() => TgsAddress();
}
