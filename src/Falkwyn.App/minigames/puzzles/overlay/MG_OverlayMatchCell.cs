namespace FKW.MiniGames.Overlay;

/// <summary>A picture of the overlay game: its target, or one of its answers.</summary>
public abstract class MG_OverlayMatchCell(Image image) : Component
{
    public Sprite? sprite => image.Sprite;

    protected Color Colour => image.Color;

    public void SetImage(Sprite picture) => image.Sprite = picture;

    public void SetColour(Color colour) => image.Color = colour;
}
