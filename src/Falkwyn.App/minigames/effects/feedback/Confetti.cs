/*
 * Gives a scrap of paper a random tilt, length and colour when it starts, then leaves its motion
 * to endless tweens.
 */
namespace FKW.MiniGames;

/// <summary>A tumbling scrap of coloured paper, which drifts from side to side unless it belongs to a burst.</summary>
public sealed class Confetti(bool explosion = false) : Effect
{
    public static IReadOnlyList<Color> Colours { get; } =
    [
        Color.FromBytes(187, 64, 146),
        Color.FromBytes(204, 203, 86),
        Color.FromBytes(229, 72, 39),
        Color.FromBytes(126, 129, 249),
        Color.FromBytes(90, 198, 74),
    ];

    protected override void OnStart()
    {
        Node.LocalAngles += new Vector3(Rng.Range(-100, 100), 0, Rng.Range(-100, 100));
        Node.Size = new Vector2(Rng.Range(15, 40), 10);
        Node.TweenRotation(new Vector3(0, 360, 0), Rng.Range(2f, 4f), Turn.Full).Ease(Ease.Linear).Swinging();
        SpawnSprinkles.SetColour(Node);
        if (!explosion)
        {
            // A quarter of the screen's width to the left or right: 270 pixels on a screen 1080
            // wide. The swing runs between the starting place and that point, not to both sides of
            // the start.
            var drift = ScreenWidth / (Rng.Range(0, 2) == 0 ? -4 : 4);
            Node.TweenMoveX(Node.Position.X + drift, Rng.Range(1f, 3f)).Ease(Ease.InOutSine).Swinging();
        }
    }
}
