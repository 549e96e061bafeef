namespace FKW.Common.Util;

/// <summary>Colours a label from a slot. An override shows only when the label is next enabled.</summary>
public sealed class Theme_Text_Colour(ColourID _colourID, ThemeParent? themeParent = null) : Themeable(themeParent)
{
    protected override void OnEnable()
    {
        base.OnEnable();
        Paint(Node.Require<Label>(), _colourID);
    }
}
