using Newtonsoft.Json;

namespace FKW.Common;

/// <summary>An item of a team's inventory.</summary>
public class Q_VO_InventoryItem
{
    public Dictionary<string, string>? desc;
    public string? img;
    public Dictionary<string, string>? name;
    public int quant;
    public Dictionary<string, Q_VO_RecipeDef>? recipes;
    public bool seen;

    /// <summary>False keeps changes of the quantity silent.</summary>
    public bool shown;

    public string? slug;
    public string? type;

    /// <summary>The sum of the changes waiting in the change notice.</summary>
    [JsonIgnore]
    public int _diff;

    public bool IsFound() => seen || quant > 0;
}
