/*
 * Keeps a pool of pieces, made inactive in OnCreate, and throws all of them at each firing. The
 * public triggers differ only in their arguments and in the impulse they hand to Fire, which
 * resets, places, pushes and recolours every piece. A piece shrinks to nothing and goes inactive
 * again, ready for the next firing. Firing during a burst cuts that burst short, since both use
 * the same pieces.
 */
namespace FKW.MiniGames;

/// <summary>A burst that can be fired again and again: its pieces, each an image with a rigid body, are made once.</summary>
public sealed class Explosion(Template explosionObject, int numberOfExplosionObjects = 0) : Component
{
    private readonly List<Image> _pieces = [];
    private Color _baseColour;

    public Sprite? sprite { get; init; }

    public float randomiseColourAmount { get; init; } = 0.1f;

    public float duration { get; init; } = 0.5f;

    public int force { get; init; } = 300;

    public float directionalForceMultiplier { get; init; } = 1.5f;

    /// <summary>The pieces take the colour that this has at each firing.</summary>
    public Graphic? matchColourImage { get; set; }

    /// <summary>Unless it is transparent, it replaces the colour of the piece template.</summary>
    public Color chosenColour { get; init; }

    public void Explode(Vector2 position, float duration, int force) => Fire(position, duration, 1, () => Scatter(force));

    public void Explode(Vector2 position, float duration, float force, float startingScale) =>
        Fire(position, duration, startingScale, () => new Vector2(Rng.Range(-force, force), Rng.Range(-force, force)));

    /// <summary>
    /// With force 300, the default multiplier and a direction straight up, the push is 450 upwards
    /// plus a scatter of up to 300 either way on each axis, so between 150 and 750 upwards.
    /// </summary>
    public void ExplodeDirectional(Vector2 position, float duration, int force, Vector2 direction) =>
        Fire(position, duration, 1, () => direction * force * directionalForceMultiplier + Scatter(force));

    public void TriggerExplosion(Vector2 position, float duration, int force) => Explode(position, duration, force);

    public void TriggerExplosion(Vector2 position, float duration, float force, float startingScale) =>
        Explode(position, duration, force, startingScale);

    public void TriggerDirectionalExplosion(Vector2 position, float duration, int force, Vector2 direction) =>
        ExplodeDirectional(position, duration, force, direction);

    public void TriggerExplosionAtTransform() => Explode(Node.Position, duration, force);

    public void TriggerDirectionalExplosionUp() => ExplodeDirectional(Node.Position, duration, force, Vector2.UnitY);

    public void SetSprite(Sprite? picture) => _pieces.ForEach(piece => piece.Sprite = picture);

    /// <summary>
    /// Empties the pool for good: a later firing finds no pieces and shows nothing.
    /// </summary>
    public void DestoryAllExplosions()
    {
        _pieces.ForEach(piece => piece.Node.Destroy());
        _pieces.Clear();
    }

    protected override void OnCreate()
    {
        // Idle pieces are inactive, so that their bodies do not fall for ever.
        for (var i = 0; i < numberOfExplosionObjects; i++)
        {
            _pieces.Add(Node.Add(explosionObject().Inactive()).Require<Image>());
        }

        if (sprite is not null)
        {
            SetSprite(sprite);
        }

        // With no chosen colour, the first piece stands for the template. An empty pool has no
        // first piece, so the chosen colour is kept as it is.
        _baseColour = chosenColour.A > 0 || _pieces.Count == 0 ? chosenColour : _pieces[0].Color;
    }

    private static Vector2 Scatter(int force) => new(Rng.Range(-force, force), Rng.Range(-force, force));

    private void Fire(Vector2 position, float seconds, float scale, Func<Vector2> impulse)
    {
        // The matched colour is stored, so if the graphic is gone at a later firing, the last
        // colour read from it is used again.
        _baseColour = matchColourImage.OrNull()?.Color ?? _baseColour;
        foreach (var image in _pieces)
        {
            var (piece, body) = (image.Node, image.Node.Require<Rigidbody>());
            // A shrink left over from the previous firing would go on, and its end would switch
            // the piece off in the middle of the new burst.
            piece.KillTweens();
            piece.SetActive(true);
            piece.Scaled(scale).Position = position;
            // Speed left from the last flight would otherwise add to the new impulse.
            body.Velocity = Vector2.Zero;
            body.AddImpulse(impulse());
            piece.TweenScale(0, seconds).OnComplete(() => piece.SetActive(false));
            image.Color = new Color(Jittered(_baseColour.R), Jittered(_baseColour.G), Jittered(_baseColour.B));
        }
    }

    /// <summary>
    /// Each channel is shifted on its own, so the pieces differ in hue as well as brightness; by
    /// default 0.5 becomes something from 0.4 to 0.6.
    /// </summary>
    private float Jittered(float channel) => MathEx.Clamp01(channel + Rng.Range(-randomiseColourAmount, randomiseColourAmount));
}
