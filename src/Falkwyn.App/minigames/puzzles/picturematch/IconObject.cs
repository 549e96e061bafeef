namespace FKW.MiniGames.PictureMatch;

/// <summary>One picture of the heap. It sits on the picture's node, below a holder that has the rigid body.</summary>
public class IconObject(Image backgroundColour) : Component
{
    private const float Swell = 1.4f;
    private const float FastestSpin = 100;

    private PictureMatchController _game = null!;
    private Color _startingColour;
    private Vector2 _respawnPositionIfFallOut;

    public Color selectedColour { get; init; }

    public bool randomRotation { get; init; }

    public bool selected { get; private set; }

    public Rigidbody rb { get; private set; } = null!;

    public Node Holder => rb.Node;

    public Sprite? Picture => Node.Require<Image>().Sprite;

    public void OnClick() => _game.CheckIfMatchingPair(this);

    public void SetImage(Sprite sprite) => Node.Require<Image>().Sprite = sprite;

    public void SetUpColour() => _startingColour = backgroundColour.Color;

    public void Selected()
    {
        // A second swelling would start from the swollen size, and grow with every tap.
        if (!selected)
        {
            selected = true;
            Holder.TweenScale(Holder.LocalScale * Swell, 0.3f).Swinging();
        }

        ChangeToSelectedColour();
    }

    /// <summary>Shows the icon as one of the pair, and then has the heap cleared.</summary>
    public void Pulse()
    {
        Holder.KillTweens();
        Holder.TweenScale(Holder.LocalScale * Swell, 0.5f).ThereAndBack().OnComplete(EndRound);
        ChangeToSelectedColour();
    }

    public virtual void ChangeToSelectedColour() => ChangeColour(selectedColour);

    public void MakeSmall() => Holder.LocalScale *= 0.7f;

    public void Shake() => Holder.ShakePosition(1, 5, 15);

    public Tween Shrink(float delay) => Holder.TweenScale(0, 0.2f).Delay(delay);

    public void ShrinkLastIcon(float delay) => Shrink(delay).OnComplete(NewRound);

    public void Restart(Vector2 respawn)
    {
        Holder.KillTweens();

        // Shrunk to nothing, it has been falling freely since the last round.
        rb.Velocity = Vector2.Zero;
        backgroundColour.Color = _startingColour;
        (selected, _respawnPositionIfFallOut) = (false, respawn);
    }

    public void NewRound() => _game.NewRound();

    public void EndRound() => _game.EndRound();

    protected void ChangeColour(Color colour) => backgroundColour.TweenColor(colour, 0.1f);

    protected override void OnCreate()
    {
        _game = Node.FindInParents<PictureMatchController>()!;
        rb = Node.FindInParents<Rigidbody>()!;
        if (randomRotation)
        {
            Node.LocalRotation = Rng.Range(0f, 180f);
        }

        SetUpColour();
    }

    protected override void OnUpdate()
    {
        var spin = rb.AngularVelocity;
        rb.AngularVelocity = Math.Clamp(MathEx.MoveTowards(spin, 0, 10 * Time.Delta), -FastestSpin, FastestSpin);
        rb.Velocity = rb.Velocity with { Y = MathF.Min(rb.Velocity.Y, 0) };
        if (Holder.Position.Y < 0)
        {
            Holder.Position = _respawnPositionIfFallOut;
            rb.Velocity = rb.Velocity with { X = 0 };
        }
    }
}
