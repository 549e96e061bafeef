namespace FKW.Quest.UI;

/// <summary>Writes something about an item into the label on its node.</summary>
public abstract class Q_ItemText : Q_ItemWidget
{
    protected abstract string TextOf(Q_VO_InventoryItem item);

    protected override void ConfigureUI(Q_VO_InventoryItem item) => Node.Require<Label>().Text = TextOf(item);
}

/// <summary>How many the team holds.</summary>
public sealed class Q_InventoryCountTxt : Q_ItemText
{
    protected override string TextOf(Q_VO_InventoryItem item) => FormattableString.Invariant($"{item.quant}x");
}

/// <summary>The item's name.</summary>
public sealed class Q_InventoryTitle(Q_InvDisplayStyle _unfoundDisplayStyle = Q_InvDisplayStyle.SILHOUETTE) : Q_ItemText
{
    protected override string TextOf(Q_VO_InventoryItem item) => _unfoundDisplayStyle switch
    {
        Q_InvDisplayStyle.HIDDEN when !item.IsFound() => "",
        Q_InvDisplayStyle.SILHOUETTE when !item.IsFound() => "????",
        _ => Loc.Pick(item.name),
    };
}

/// <summary>The item's description, once it has been found.</summary>
public sealed class Q_InventoryDescription(bool evenUnfound = false) : Q_ItemText
{
    protected override string TextOf(Q_VO_InventoryItem item) =>
        evenUnfound || item.IsFound() ? Loc.Pick(item.desc) : Loc.Text("Ref_1085_undiscovered");
}

/// <summary>The item's kind, in words.</summary>
public sealed class Q_InventoryTypeTxt : Q_ItemText
{
    protected override string TextOf(Q_VO_InventoryItem item) => Loc.Text(item.type switch
    {
        "default" => "Ref_1070_inv_def",
        KeyItem => "Ref_1069_inv_key",
        _ => "Ref_1068_inv_item",
    });
}
