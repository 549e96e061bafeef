namespace FKW.MiniGames;

/// <summary>Scatters pieces above the screen on the win; they fall by themselves.</summary>
public sealed class SpawnSprinkles(Template sprinkle, int amount = 100) : WinEffect
{
    public static void SetColour(Node piece) => piece.Require<Graphic>().Color = Rng.Pick(Confetti.Colours);

    protected override void OnDisable() => Disable();

    protected override void Play()
    {
        for (var i = 0; i < amount; i++)
        {
            var place = new Vector2(Rng.Range(0, (int)ScreenWidth), ScreenHeight + Rng.Range(0, (int)ScreenHeight));
            sprinkle.Instantiate(Node).Position = place;
        }
    }
}
