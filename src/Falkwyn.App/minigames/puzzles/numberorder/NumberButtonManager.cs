namespace FKW.MiniGames.NumberOrder;

/// <summary>The palette of the buttons below it.</summary>
public sealed class NumberButtonManager(params Color[] colours) : Component
{
    public Color GetRandomColour() => colours.Length > 0 ? Rng.Pick(colours) : Color.White;
}
