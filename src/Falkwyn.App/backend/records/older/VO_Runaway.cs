namespace FKW.Common;

/// <summary>Older game mode: a chase across the map.</summary>
public class VO_Runaway
{
    public VO_FxGroup? on_fail;
    public VO_FxGroup? on_success;
    public Dictionary<string, bool>? targets;
    public int timeout_s;
}
