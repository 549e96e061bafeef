namespace FKW.Common;

/// <summary>Older game mode: the items that draw another statement from a witness.</summary>
public class WitnessTriggers
{
    public VO_TextGroup? btn_label;
    public Dictionary<string, int>? inv_req;
    public string? target_id;
}
