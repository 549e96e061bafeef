using System.ComponentModel;

namespace FKW.Common;

/// <summary>Older game mode: one member's share of a challenge.</summary>
public class VO_ChalUser
{
    [DefaultValue(-1)]
    public int state;

    public int attempts;

    [DefaultValue(-1)]
    public int multi;
}
