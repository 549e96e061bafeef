/*
 * Makes new pieces when the win is played, numberOfExplosions times numberOfExplosionObjects of
 * them, which is 100 by default. DrawCentre picks one place for each burst, and Throw dresses,
 * places and pushes each piece from there. Nothing is pooled: a piece shrinks away over the
 * duration and then destroys itself.
 */
namespace FKW.MiniGames;

/// <summary>Fireworks for the win: several bursts of pieces, each an image with a rigid body.</summary>
public sealed class ExplosionOnWin(Template explosionObject) : WinEffect
{
    private const float ColourJitter = 0.1f;

    public int numberOfExplosionObjects { get; init; } = 20;

    public int numberOfExplosions { get; init => field = Math.Clamp(value, 1, 20); } = 5;

    public bool zeroGravity { get; init; }

    public Sprite? sprite { get; init; }

    public Sprite[] sprites { get; init; } = [];

    public float duration { get; init; } = 2;

    public float force { get; init; } = 300;

    public float startingScale { get; init; } = 1;

    /// <summary>Unless it is all zero, every piece takes it.</summary>
    public Color explosionColour { get; init; }

    public bool changeColour { get; init; }

    /// <summary>Keeps the bursts around this node instead of all over the screen.</summary>
    public Node? optionalExplosionPoint { get; init; }

    public bool topHalfOfScreen { get; init; }

    public bool randomRotation { get; init; }

    protected override void OnDisable() => Disable();

    protected override void Play()
    {
        for (var burst = 0; burst < numberOfExplosions; burst++)
        {
            var centre = DrawCentre();
            for (var piece = 0; piece < numberOfExplosionObjects; piece++)
            {
                Throw(explosionObject.Instantiate(Node), centre);
            }
        }
    }

    private Vector2 DrawCentre()
    {
        if (optionalExplosionPoint is { } point)
        {
            // The offset runs to the node's full width and height on either side, so the bursts
            // cover an area twice as wide and twice as high as the node.
            return point.Position + new Vector2(Rng.Range(-point.Width, point.Width), Rng.Range(-point.Height, point.Height));
        }

        var (halfWidth, halfHeight) = ((int)ScreenWidth / 2, (int)ScreenHeight / 2);
        // Measured from this node, which must stand at the middle of the screen for the bursts to
        // cover it. For the top half, the lower bound is the node's own height.
        return Node.Position + new Vector2(Rng.Range(-halfWidth, halfWidth), Rng.Range(topHalfOfScreen ? 0 : -halfHeight, halfHeight));
    }

    private void Throw(Node piece, Vector2 centre)
    {
        var (image, body) = (piece.Require<Image>(), piece.Require<Rigidbody>());
        // A random pick from sprites comes first, then the single sprite, and with neither the
        // piece keeps the template's picture.
        image.Sprite = sprites.Length > 0 ? Rng.Pick(sprites) : sprite ?? image.Sprite;
        image.Color = ColourOf(image.Color);
        piece.Scaled(startingScale).Position = centre;
        body.AddImpulse(new Vector2(DrawForce(), DrawForce()));
        piece.TweenScale(0, duration).OnComplete(piece.Destroy);
        if (zeroGravity)
        {
            body.GravityScale = 0;
        }

        if (randomRotation)
        {
            piece.LocalRotation = Rng.Range(0, 180);
            piece.TweenRotation(piece.LocalRotation + 1000, duration).Ease(Ease.Linear);
        }
    }

    // A feeble push would leave its piece hanging in the middle of the burst.
    private float DrawForce()
    {
        var push = Rng.Range(-force, force);
        // With force 300, a push of 20 is under the limit of 30 and becomes something from 150 to
        // 300 with its sign kept; a push of 100 stays as it is. Each axis is drawn apart, so
        // neither is ever feeble.
        return MathF.Abs(push) >= force / 10 ? push : (push >= 0 ? force : -force) / Rng.Range(1f, 2f);
    }

    /// <summary>
    /// A set explosion colour wins over changeColour, which leaves the red channel alone and shifts
    /// only green and blue.
    /// </summary>
    private Color ColourOf(Color own) =>
        explosionColour != Color.Clear ? explosionColour : changeColour ? new Color(own.R, Jittered(own.G), Jittered(own.B)) : own;

    private static float Jittered(float channel) => MathEx.Clamp01(channel + Rng.Range(-ColourJitter, ColourJitter));
}
