namespace FKW.Common;

/// <summary>Older game mode: the effects of one outcome.</summary>
public class VO_FxGroup
{
    public bool active;
    public Dictionary<string, int>? fx;
}
