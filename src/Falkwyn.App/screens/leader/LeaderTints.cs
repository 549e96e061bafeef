namespace FKW.Ridirad.UI;

/// <summary>Gives its node's graphic one theme colour on the leader's phone, and another on the rest.</summary>
public abstract class LeaderTint(ThemeParent _themeParent, ColourID _leaderOverride, ColourID _alternate) : UI_Base
{
    protected override void OnEnable()
    {
        DAT_Leader.FollowWhileEnabled(this, ConfigureUI);
        ConfigureUI();
    }

    private void ConfigureUI()
    {
        var leader = _leaderOverride == ColourID.none ? ColourID.leader_accent : _leaderOverride;
        Node.Require<Graphic>().Color = FKW_Tools.GetTheme(_themeParent).GetColor(Game.IsLeader ? leader : _alternate);
    }
}

/// <summary>The leader tint of an image or a box.</summary>
public sealed class MH_IMG_LeaderTint(ThemeParent themeParent, ColourID leaderOverride, ColourID alternate)
    : LeaderTint(themeParent, leaderOverride, alternate);

/// <summary>The leader tint of a label.</summary>
public sealed class MH_TXT_LeaderTint(ThemeParent themeParent, ColourID alternate) : LeaderTint(themeParent, ColourID.none, alternate);
