namespace FKW.Quest.UI;

/// <summary>The picture of the item that a recipe makes, through the loader on its node.</summary>
public sealed class Q_RecipeAvatar(Sprite? _default) : Component, I_data_bound<Q_VO_InventoryItem>
{
    public void SetData(Q_VO_InventoryItem data) => Node.Require<AsyncImageLoader>().LoadImage(data.img, _default);
}

/// <summary>The name of the item that a recipe makes.</summary>
public sealed class Q_RecipeTitle : UI_TextMesh, I_data_bound<Q_VO_InventoryItem>
{
    public void SetData(Q_VO_InventoryItem data) => Text.Text = Loc.Pick(data.name);
}

/// <summary>The description of the item that a recipe makes.</summary>
public sealed class Q_RecipeDescription : UI_TextMesh, I_data_bound<Q_VO_InventoryItem>
{
    public void SetData(Q_VO_InventoryItem data) => Text.Text = Loc.Pick(data.desc);
}

/// <summary>Marks a recipe's ingredients in a template, and does nothing.</summary>
public sealed class Q_RecipeRequirements : Component;
