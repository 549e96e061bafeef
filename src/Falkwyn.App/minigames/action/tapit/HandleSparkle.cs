namespace FKW.MiniGames.TapIt;

/// <summary>Fires the burst on its node: the fuller the bar, the larger and faster the sparks.</summary>
public sealed class HandleSparkle(ClickerController clickerController) : Component
{
    public void Sparkle()
    {
        var level = clickerController.ReturnSliderValue();
        Node.Require<Explosion>().Explode(Node.Position, 0.3f, level * 1500 + 200, level);
    }
}
