namespace FKW.Quest.UI;

/// <summary>Colours the graphic on its node by whether the item is a key item.</summary>
public abstract class Q_ItemColour(ColourID _keyColo, ColourID _defaultCol) : Q_ItemWidget
{
    protected override void ConfigureUI(Q_VO_InventoryItem item) =>
        Node.Require<Graphic>().Color = this.ThemeColour(item.type == KeyItem ? _keyColo : _defaultCol);
}

/// <summary>The colour behind an item.</summary>
public sealed class Q_InventoryBacking(ColourID keyColour, ColourID defaultColour) : Q_ItemColour(keyColour, defaultColour);

/// <summary>The colour of a label about an item.</summary>
public sealed class Q_InvTypeTextColour(ColourID keyColour, ColourID defaultColour) : Q_ItemColour(keyColour, defaultColour);
