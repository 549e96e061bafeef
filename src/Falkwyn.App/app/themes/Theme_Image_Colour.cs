namespace FKW.Common.Util;

/// <summary>Colours an image or a box from a slot, and follows a game's override of that slot at once.</summary>
public class Theme_Image_Colour(ColourID _colourID, ThemeParent? themeParent = null) : Themeable(themeParent)
{
    public virtual void SetColours() => Paint(Node.Require<Graphic>(), _colourID);

    protected override void OnEnable()
    {
        base.OnEnable();
        SetColours();
    }

    protected override void OnColourSet(ColourID id)
    {
        if (id == _colourID)
        {
            SetColours();
        }
    }
}
