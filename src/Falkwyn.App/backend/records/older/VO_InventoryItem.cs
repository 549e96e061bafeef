namespace FKW.Common;

/// <summary>Older game mode: an item of a team's inventory.</summary>
public class VO_InventoryItem
{
    public bool seen;
    public Dictionary<string, string>? desc;
    public string? img;
    public Dictionary<string, string>? name;
    public int quant;
    public string? slug;
    public string? _dictKey;
}
