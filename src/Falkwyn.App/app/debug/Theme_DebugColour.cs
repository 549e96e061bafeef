namespace FKW.Common.UI;

/// <summary>A themed colour that turns grey on a test server.</summary>
public sealed class Theme_DebugColour(ColourID colourID) : Theme_Image_Colour(colourID)
{
    protected override void OnEnable()
    {
        base.OnEnable();
        if (!Backend.Database.LiveServer)
        {
            Node.Require<Graphic>().Color = Color.FromBytes(100, 100, 100);
        }
    }
}
