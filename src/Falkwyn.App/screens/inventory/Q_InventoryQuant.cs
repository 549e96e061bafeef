/*
 * Writes an item's _diff as a signed number and colours the backing to match. The base class
 * stores the item and calls ConfigureUI only when there is one, so a null just logs a warning and
 * leaves the old text until TearDown clears it.
 */
using System.Globalization;

namespace FKW.Quest.UI;

/// <summary>The change of an item's quantity that a notice has gathered.</summary>
public sealed class Q_InventoryQuant(Label _quantTxt, Graphic? _backImage, bool _quantAndNameOnOneLine = false) : Q_ItemWidget
{
    public ColourID _addCol { get; init; } = ColourID.positive;

    public ColourID _removeCol { get; init; } = ColourID.error;

    public override void SetInvData(Q_VO_InventoryItem? item)
    {
        base.SetInvData(item);
        if (item is null)
        {
            FKW_Logger.LogWarning("Item card is configuring UI with no Item");
        }
    }

    public override void TearDown()
    {
        base.TearDown();
        _quantTxt.Text = "";
    }

    protected override void ConfigureUI(Q_VO_InventoryItem item)
    {
        var name = item.name?.GetValueOrDefault(TextUtilities.DefaultLanguage);
        FKW_Logger.Log($"{name} item card is configuring UI, item difference is {item._diff}");
        // A _diff of 3 gives "+3", -2 gives "-2" and 0 gives "0".
        var change = item._diff.ToString("+0;-0;0", CultureInfo.InvariantCulture);
        _quantTxt.Text =
            _quantAndNameOnOneLine && item._diff > 0 ? $"{change} {Loc.Pick(item.name)}{(item._diff > 1 ? "'s" : "")}" : change;
        // Only a _diff above zero takes _addCol; zero shares _removeCol with the losses.
        _backImage?.Color = this.ThemeColour(item._diff > 0 ? _addCol : _removeCol);
    }
}
