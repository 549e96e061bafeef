namespace FKW.Common;

/// <summary>An item that a recipe uses up.</summary>
public class Q_VO_Ingredient
{
    public Dictionary<string, string>? name;
    public int quant;
    public string? slug;
}
