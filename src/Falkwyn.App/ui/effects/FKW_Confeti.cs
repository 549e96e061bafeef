/*
 * Creates all its pieces at once, each a node with an image and a SprinkleController that moves
 * and finally destroys it; the canvas scale is ignored.
 */
namespace FKW.Common.UI;

/// <summary>One shower of confetti from above the screen.</summary>
public sealed class FKW_Confeti(int _count, params Sprite?[] _sprite) : FKW_BaseCanvasEffect
{
    public override void Play(float canvasScale) => StartConfeti();

    public void Play() => StartConfeti();

    public void StartConfeti()
    {
        var screen = Display.Phone.Size;
        for (var i = 0; i < _count; i++)
        {
            var image = new Image { Sprite = _sprite is [] ? null : Rng.Pick(_sprite), Color = Rng.Pick(_colours), TakesHits = false };
            var piece = Node.Add(new Node($"Confetti-{i}").With(image));
            // On a screen 800 high, pieces start between 800 and 1600, so they arrive spread out.
            // Initialise reads this X for the sway, so the position must be set first.
            piece.Position = new Vector2(Rng.Range(0, screen.X), screen.Y + Rng.Range(0, screen.Y));
            var sprinkle = piece.Add(new SprinkleController());
            sprinkle.SetFallingSpeedMod(_speedMod);
            sprinkle.Initialise(new Vector2(Rng.Range(8, 13), Rng.Range(15, 30)));
        }
    }
}
