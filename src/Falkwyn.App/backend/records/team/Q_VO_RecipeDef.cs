namespace FKW.Common;

/// <summary>One way to build an item.</summary>
public class Q_VO_RecipeDef
{
    public Dictionary<string, Q_VO_Ingredient>? items;
}
