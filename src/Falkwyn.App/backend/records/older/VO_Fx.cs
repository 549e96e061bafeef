namespace FKW.Common;

/// <summary>Older game mode: an effect on the clock.</summary>
public class VO_Fx
{
    public int clock_adjust;
}
