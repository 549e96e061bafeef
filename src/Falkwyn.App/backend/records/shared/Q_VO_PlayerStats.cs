using System.ComponentModel;

namespace FKW.Common;

/// <summary>One member's name, colour and tally of challenges.</summary>
public class Q_VO_PlayerStats
{
    [DefaultValue("Player")]
    public string? alias;

    public string? hex;

    [DefaultValue(-1)]
    public int played;

    [DefaultValue(-1)]
    public int success;

    [DefaultValue(-1)]
    public int score;

    [DefaultValue(-1)]
    public int failed;
}
