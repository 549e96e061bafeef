namespace FKW.MiniGames.PictureMatch;

/// <summary>An icon that takes a colour of its screen's theme when it is selected.</summary>
public sealed class ThemeColourIconObject(Image backgroundColour, ColourID selectectColour) : IconObject(backgroundColour)
{
    public override void ChangeToSelectedColour() => ChangeColour(this.ThemeColour(selectectColour));
}
