/*
 * Follows the intro record at the team's path, for live and archived games alike, and tells which
 * media it holds.
 */
namespace FKW.Common.DAT;

/// <summary>The story that opens the team's game.</summary>
public sealed class DAT_Intro : DAT_Singleton<DAT_Intro, VO_Intro>
{
    public static bool HasVideo() => Loc.PickNonEmpty(Data?.intro_video).Length > 0;

    public static bool HasAudio() => Loc.PickNonEmpty(Data?.intro_audio).Length > 0;

    public static bool HasCopy() => Loc.PickNonEmpty(Data?.intro_t).Length > 0;

    /// <summary>
    /// Tested directly, as this is one text with no pick through Loc.
    /// </summary>
    public static bool HasImage() => !string.IsNullOrEmpty(Data?.intro_img);

    protected override void TgsAddress() => _dataPath = Session.Team?.Intro;

    protected override void NonTgsAddress() => TgsAddress();
}
